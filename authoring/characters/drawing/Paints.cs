namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>The colours that all the owls and their things share, as SVG paints.</summary>
internal static class Paints
{
    public const string INK = "#1B1740";
    public const string SLATE = "#453E8C";
    public const string SLATE_LIGHT = "#5F57B0";
    public const string WHITE = "#FFFFFF";
    public const string PAPER = "#E9E6FA";
    public const string STEEL = "#B4B0D6";
    public const string GOLD = "#FFC94A";
    public const string GOLD_DARK = "#F0A020";
    public const string GOLD_LIGHT = "#FFE7A3";
    public const string RED = "#F2495C";
    public const string RED_DARK = "#A8233F";
    public const string PINK = "#FF8FA8";
    public const string GREEN = "#4CD98F";
    public const string LIME = "#A6E85C";
    public const string SKY = "#8FDCFF";
    public const string WOOD = "#D99A5B";

    public static string Of(Color color) => $"#{color.ToHex()[..6]}";
}
