using Orvane.Engine.Audio;
using Orvane.Engine.Net;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Desktop;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Desktop;

/// <summary>
/// A scene for the real window that logs what happens to it: a text field over the top half, a button below. The setting
/// "probeFailsToStart" makes it fail to build.
/// </summary>
public sealed class ProbeGame : Component
{
    public static int Main(string[] arguments) => DesktopHost.Run(arguments, Install);

    protected override void OnCreated() => AskPortal().Forget();

    protected override void OnQuit()
    {
        Log.Info("quit callback");
        Runtime.Preferences.SetText("probe", "flushed at quit");
    }

    private static void Install(Runtime runtime)
    {
        runtime.Scenes.Register("Probe", Scene);
        runtime.Scenes.Load(0);
    }

    private static IEnumerable<ISceneNode> Scene()
    {
        if (Runtime.Settings.Flag("probeFailsToStart"))
            throw new InvalidOperationException("The probe was asked to fail.");
        var field = InputField("Field").Grow();
        field.Selected += _ => Log.Info("field selected");
        field.Submitted += text => Log.Info($"submitted {text}");
        var webView = WebViewPanel.Build();
        webView.CanvasWebView.LoadProgressed += report => Log.Info($"page {report.Progress}");
        var portal = Runtime.Settings.RequireAddress("portalUrl");
        var browse = PrimaryButton(new("Portail"), () => webView.OpenWebView_Url(portal).Forget()).Grow();
        return [new Canvas().On("Canvas", Backdrop(), Page(field, browse)).With(new AudioSource(), new ProbeGame()), webView];
    }

    // Sent before the first frame, when the stand-in has yet to start.
    private async Task AskPortal()
    {
        using var request = HttpRequest.Get(Runtime.Settings.RequireAddress("portalUrl") + "/utc");
        Log.Info($"early request: {await request.SendAsync()}");
        Object.Get<AudioSource>()?.PlayOneShot(new AudioClip("Hum", Enumerable.Repeat(0.5f, 4410).ToArray()));
    }
}
