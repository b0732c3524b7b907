/*
 * Tells how an atom is shown; one without a picture counts as Text.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

public enum AtomDisplayType
{
    Text,
    Picture,
    Both,
}
