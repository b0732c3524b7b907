/*
 * Holds the French and English wording of the sound options and of the about option, and a table
 * that finds a wording by its French text.
 */
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tavrenic.Authoring.Options;

public static class OptionsStrings
{
    /// <summary>
    /// Static fields are initialised in textual order, so these must stay above Table, which reads
    /// their French text while it is built.
    /// </summary>
    public static readonly LocalizedString Sound = new("Son", "Sound");
    public static readonly LocalizedString MainVolume = new("Volume général", "Main volume");
    public static readonly LocalizedString MusicVolume = new("Musique", "Music");
    public static readonly LocalizedString SfxVolume = new("Effets sonores", "Sound effects");
    public static readonly LocalizedString TrySfx = new("Écouter un effet", "Play an effect");
    public static readonly LocalizedString About = new("À propos", "About");

    /// <summary>The labels of regions and options, each under its French text.</summary>
    public static readonly StringTable Table = new("Options")
    {
        [Sound.French] = Sound,
        [TrySfx.French] = TrySfx,
        [About.French] = About,
        [ScreenKitStrings.Credits.French] = ScreenKitStrings.Credits,
    };
}
