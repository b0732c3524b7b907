namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>The sorting orders of the canvases, bottom to top.</summary>
public static class Layers
{
    public const int BACKDROP = -100;
    public const int SCENE = 0;
    public const int OVERLAY = 100;
    public const int LOGIN = 200;
    public const int POPUP = 300;
    public const int WEB_VIEW = 400;
    public const int UPDATE = 500;
    public const int SPLASH = 600;
    public const int TRANSITION = 700;
}
