/*
 * Carries three strings as an immutable record, compared by value.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

public sealed record LatexMessageData(string type, string message, string extension);
