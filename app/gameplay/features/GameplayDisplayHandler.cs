/*
 * Declares a component type with no members of its own.
 */
namespace Orvane.Tavrenic.Gameplay.UI;

public sealed class GameplayDisplayHandler : Component;
