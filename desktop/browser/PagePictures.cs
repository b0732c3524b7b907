/*
 * Sets the page's size and runs the browser's screencast, decoding frames in the background and
 * handing them to the view. Frames are numbered on arrival, so one whose decoding ends after a
 * newer one was shown is destroyed instead of replacing it.
 */
using System.Text.Json;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>Sizes the page and receives its pictures. The browser sends one only when the page has changed.</summary>
internal sealed class PagePictures
{
    private const int JPEG_QUALITY = 92;

    private readonly DevToolsLink _link;
    private readonly Action<Texture> _show;
    private int _received;
    private int _shown;

    public PagePictures(DevToolsLink link, Action<Texture> show)
    {
        _link = link;
        _show = show;
        link.Received += (name, data) =>
        {
            if (name == "Page.screencastFrame")
                Decode(data).Forget();
        };
    }

    public void Watch(Vector2 pixels, float pixelsPerUnit)
    {
        // The layout is in page units and the picture in pixels: 1500 by 900 pixels at 1.5 give a
        // page of 1000 by 600. At least 1 is kept, as 0 would switch the override off.
        var units = Vector2.Max(Vector2.One, Vector2.Round(pixels / pixelsPerUnit));
        _link.Send("Emulation.setDeviceMetricsOverride",
            new { width = (int)units.X, height = (int)units.Y, deviceScaleFactor = 0, mobile = false });
        Stop();
        _link.Send("Page.startScreencast",
            new { format = "jpeg", quality = JPEG_QUALITY, maxWidth = (int)pixels.X, maxHeight = (int)pixels.Y });
    }

    public void Stop() => _link.Send("Page.stopScreencast");

    // The acknowledgement asks for more, so pictures never come faster than the game takes them.
    private async Task Decode(JsonElement frame)
    {
        var number = ++_received;
        var picture = await Background.Run(() => Texture.Decode(frame.GetProperty("data").GetBytesFromBase64()));
        // Sent even if decoding gave null, or the browser would wait and send no more.
        _link.Post("Page.screencastFrameAck", new { sessionId = frame.GetProperty("sessionId").GetInt32() });
        if (picture != null && number > _shown)
        {
            _shown = number;
            _show(picture);
        }
        else
        {
            picture?.Destroy();
        }
    }
}
