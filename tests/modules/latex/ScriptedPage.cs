/*
 * Plays the web page for the LaTeX tests, recording what it is told and replying through
 * MessageReceived. SetUpdateType fixes the kind of reply that later Update messages get, and
 * Resize fixes the size reported to SendSize. Replies are raised inside Load and PostMessage, so
 * listeners hear them before those calls return.
 */
using Orvane.LaTex.Data;
using SkiaSharp;

namespace Orvane.Tests.Modules.LaTex;

/// <summary>A maths page that misbehaves on demand. Left alone, it replies at once and draws one dot for any text.</summary>
internal sealed class ScriptedPage : IWebView
{
    private string _replyType = "FontSize";
    private (int Width, int Height) _size;

    public event Action<WebMessage>? MessageReceived;

    public event Action? FrameChanged;

    public Texture? Frame { get; private set; }
    public List<string> Posted { get; } = [];
    public List<float> Resolutions { get; } = [];
    public int Loads { get; private set; }
    public bool IsSilent { get; set; }
    /// <summary>
    /// Unless a test sets its own function, the size is that of the latest Resize, read when the
    /// query arrives.
    /// </summary>
    public Func<string> ReportedSize { get => field ?? (() => $$"""{"Width":{{_size.Width}},"Height":{{_size.Height}}}"""); set; }

    public void Load(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        Loads++;
        if (!IsSilent)
            Send("Ready");
    }

    public void PostMessage(string message)
    {
        var (type, payload, extension) = MessageData.Parse(message);
        // Trim removes the blanks left by empty parts: SetFontSize with 20 and no extension is
        // kept as "SetFontSize 20".
        Posted.Add($"{type} {payload} {extension}".Trim());
        if (type == "SetUpdateType")
            _replyType = payload == "SendHeight" ? "Height" : "FontSize";
        // Comes after the recording, so a silent page still shows what was posted to it.
        if (IsSilent)
            return;
        if (type == "SendSize")
            Send("Size", ReportedSize());
        if (type != "Update")
            return;
        Draw(payload == "" ? null : SKColors.Black);
        Send(_replyType, "17.9");
    }

    public void Resize(int width, int height, float pixelsPerUnit)
    {
        _size = (width, height);
        Resolutions.Add(pixelsPerUnit);
    }

    /// <summary>Destroys the frame it replaces, as a real page does.</summary>
    public void Draw(SKColor? dot)
    {
        Frame?.Destroy();
        Frame = dot is { } colour ? Texture.Render(4, 4, canvas => canvas.DrawPoint(1, 0, colour)) : null;
        FrameChanged?.Invoke();
    }

    public void Send(string type, string message = "") => SendRaw(new MessageData(type, message).ToJson());

    public void SendRaw(string text) => MessageReceived?.Invoke(new WebMessage(text, ""));

    public void Dispose() { }
}
