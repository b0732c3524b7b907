using PuppeteerSharp;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>
/// A running browser and its one page. It is driven over a pipe, which no other program can reach and which closes, ending the
/// browser, however the game ends. The page's cookies and storage never reach the disk.
/// </summary>
internal sealed class BrowserProcess(PuppeteerSharp.IBrowser browser, ICDPSession page)
{
    /// <summary>
    /// Unasked, the browser would hand a redirect or a frame whose address is mailto to the mail program, attachments and all,
    /// and save whatever a page sends among the user's downloads. No flag stops either; 3 refuses every download.
    /// </summary>
    private const string PREFERENCES = """{ "policy": { "url_blocklist": ["mailto:*"] }, "download_restrictions": 3 }""";

    private static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LaunchWatchInterval = TimeSpan.FromMilliseconds(100);

    private static readonly string[] Flags =
    [
        "--headless", "--disable-gpu", "--mute-audio", "--hide-scrollbars", "--no-first-run", "--no-default-browser-check",
        "--disable-extensions", "--disable-default-apps", "--disable-breakpad", "--disable-auto-reload",
        "--deny-permission-prompts",

        // Nothing but the pages that the game opens goes to the network.
        "--disable-quic", "--disable-background-networking", "--disable-component-update", "--disable-sync",
        "--disable-domain-reliability", "--disable-client-side-phishing-detection", "--no-pings",
        "--disable-features=Translate,MediaRouter,OptimizationHints,AutofillServerCommunication,NetworkTimeServiceQuerying,"
            + "BackForwardCache",

        // Two of the browser's own services have no switch, so they get a port that it refuses to connect to.
        "--gaia-url=https://127.0.0.1:9/", "--component-updater=url-source=https://127.0.0.1:9/",

        // A window or a keyring prompt would open where nobody can see it, or out of nowhere.
        "--block-new-web-contents", "--password-store=basic", "--use-mock-keychain",
    ];

    public ICDPSession Page => page;

    /// <param name="pixelsPerUnit">The sharpest picture that the browser will be able to give.</param>
    public static async Task<BrowserProcess> Launch(string executable, string profile, float pixelsPerUnit)
    {
        var preferences = Path.Combine(Directory.CreateDirectory(Path.Combine(profile, "Default")).FullName, "Preferences");
        await File.WriteAllTextAsync(preferences, PREFERENCES);

        // The browser refuses to start as root with its sandbox on. Nobody else should lose that protection.
        string[] privileges = !OperatingSystem.IsWindows() && Environment.IsPrivilegedProcess ? ["--no-sandbox"] : [];
        var density = FormattableString.Invariant($"--force-device-scale-factor={pixelsPerUnit}");
        var browser = await Start(new LaunchOptions
        {
            ExecutablePath = executable,
            Pipe = true,
            IgnoreDefaultArgs = true,
            Args = [.. Flags, .. privileges, density, $"--user-data-dir={profile}", "about:blank"],
            DefaultViewport = null,
            NetworkEnabled = false,
        });
        try
        {
            // The game's pages live in a context that keeps everything in memory: a session of the portal would
            // otherwise be written to the profile, and let whoever holds the data folder sign in as the player.
            var pages = await browser.CreateBrowserContextAsync();
            return new BrowserProcess(browser, await (await pages.NewPageAsync()).CreateCDPSessionAsync());
        }
        catch
        {
            await browser.CloseAsync();
            throw;
        }
    }

    public Task Close() => browser.CloseAsync();

    /// <summary>The driver can miss a program that ends at once, and would then wait for its answer.</summary>
    private static async Task<PuppeteerSharp.IBrowser> Start(LaunchOptions options)
    {
        var launcher = new Launcher();
        var launching = launcher.LaunchAsync(options);
        using var watch = new PeriodicTimer(LaunchWatchInterval);
        for (var waited = TimeSpan.Zero; waited < LongestLaunch; waited += LaunchWatchInterval)
        {
            if (await Task.WhenAny(launching, watch.WaitForNextTickAsync().AsTask()) == launching)
                return await launching;
            if (launcher.Process is { HasExited: true })
                throw new ProcessException("it ended as soon as it started");
        }
        await launcher.Process.KillAsync();
        throw new ProcessException("it does not answer");
    }
}
