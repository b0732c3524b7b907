namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>Lengths, in units of the 1080 × 1920 reference screen.</summary>
public static class Metrics
{
    public const float COLUMN_WIDTH = 1080;
    public const float MARGIN = 48;
    public const float CARD_RADIUS = 44;
    public const float CONTROL_RADIUS = 36;
    public const float BUTTON_HEIGHT = 128;
    public const float LIP = 10;
    public const float FIELD_HEIGHT = 112;
    public const float PILL_HEIGHT = 76;
    public const float ICON = 56;
    public const float ICON_BUTTON = 96;

    /// <summary>A corner radius that makes a disc or a capsule of any box.</summary>
    public const float ROUND = 10_000;
}

public static class Gap
{
    public const float NONE = 0;
    public const float TINY = 8;
    public const float SMALL = 16;
    public const float MEDIUM = 32;
    public const float LARGE = 48;
}

public static class TextSize
{
    public const float TITLE = 60;
    public const float HEADING = 44;
    public const float BODY = 38;
    public const float CAPTION = 32;
}
