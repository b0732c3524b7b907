namespace Orvane.Tavrenic.Sounds;

/// <summary>The names of the sound groups.</summary>
public static class SoundsConst
{
    public const string UI = "Ui";
    public const string MUSIC = "Music";
    public const string SFX = "SFX";
}
