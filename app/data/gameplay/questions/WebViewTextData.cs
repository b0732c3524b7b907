/*
 * Groups a size, a text and a flag as an immutable record.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

public sealed record WebViewTextData(int size, string textValue, bool blinkResolution);
