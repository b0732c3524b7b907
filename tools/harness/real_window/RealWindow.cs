using System.Globalization;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A game's window, worked from outside as a player would. Points are in pixels from its top left corner.</summary>
public sealed class RealWindow
{
    private readonly VirtualDisplay _display;
    private readonly GameProcess _game;
    private readonly string _id;

    /// <summary>Waits for the first scene, then gives the window the keyboard, as a window manager would.</summary>
    public RealWindow(VirtualDisplay display, GameProcess game)
    {
        _display = display;
        _game = game;
        game.WaitForLog("The first scene is on screen");
        _id = Do("search", "--onlyvisible", "--pid", game.Process.Id).Trim();
        Do("windowfocus", "--sync", _id);
    }

    public string Title => Do("getwindowname", _id).Trim();

    /// <summary>On the screen.</summary>
    public SKRectI Bounds
    {
        get
        {
            var values = Do("getwindowgeometry", "--shell", _id).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public void Click(int x, int y) => Do("mousemove", "--window", _id, x, y, "click", 1);

    /// <summary>Clicks, then takes the pointer off the window, as a finger leaves the screen: nothing is left hovered.</summary>
    public void Tap(int x, int y)
    {
        var bounds = Bounds;
        Do("mousemove", "--window", _id, x, y, "click", 1, "mousemove", bounds.Right, bounds.Bottom);
    }

    /// <summary>Notches are positive upwards.</summary>
    public void Scroll(int x, int y, int notches) =>
        Do("mousemove", "--window", _id, x, y, "click", "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    public void Type(string text) => Do("type", "--", text);

    /// <summary>Takes X key names, such as "Return" or "ctrl+a".</summary>
    public void Press(string keys) => Do("key", keys);

    public void Resize(int width, int height) => Do("windowmove", _id, 0, 0, "windowsize", "--sync", _id, width, height);

    public Texture Screenshot() => _display.Capture(Bounds);

    public void WaitForPicture(Func<Texture, bool> condition, string description) => _game.WaitUntil(
        () =>
        {
            var screenshot = Screenshot();
            var holds = condition(screenshot);
            screenshot.Destroy();
            return holds;
        },
        description);

    private string Do(params object[] arguments) =>
        _display.Run("xdotool", arguments.Select(argument => string.Create(CultureInfo.InvariantCulture, $"{argument}")));
}
