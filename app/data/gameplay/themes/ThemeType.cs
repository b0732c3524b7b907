/*
 * Names the kinds of theme; node equality and hashing depend on it.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

public enum ThemeType
{
    Discipline,
    Year,
    Ue,
    Chapter,
    PlayList,
}
