/*
 * Tests the splash screens on simulated time: when the logos end, what a tap skips, and how the
 * overlay hides a change of scene. TwoLogos builds a manager with two equal logos, and IsCovered
 * asks by a hit test whether the overlay still lies over the screen. One test runs the game's own
 * logos from a Boot scene instead, where they start without a call.
 */
using Orvane.MenuManager.Splash;
using Orvane.Tavrenic.Authoring.ScreenKit;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class SplashTests
{
    private static readonly Vector2 Anywhere = new(5, 5);

    /// <summary>
    /// With skipping off the run ends at 8.3 seconds. A tap at 0.5 brings the end forward by 3.4
    /// seconds and one at 3.5 by only 0.4, since just the rest of the present logo is dropped. Taps
    /// at 0.1 and 7.5 change nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1, 8.3)]
    [InlineData(true, 0.5, 4.9)]
    [InlineData(true, 3.5, 7.9)]
    [InlineData(true, 5.0, 6.3)]
    [InlineData(true, 7.5, 8.3)]
    [InlineData(false, 0.5, 8.3)]
    public void A_tap_skips_to_the_end_of_the_present_logo(bool allowsSkipping, double tapTime, double endTime)
    {
        using var host = new HeadlessHost();
        var manager = TwoLogos(allowsSkipping);
        List<double> ends = [];
        manager.OnSplashesEnd += () => ends.Add(host.Runtime.Clock.Time);

        manager.SplashScreens();
        host.Advance(tapTime);
        host.Player.TapAt(Anywhere);
        // Longer than a whole run, so a second end would be caught by Single as well.
        host.Advance(10);

        Assert.Equal(endTime, Assert.Single(ends), 0.06);
        Assert.False(IsCovered(host));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_scene_comes_in_under_the_overlay_which_then_lifts(bool showsLogos)
    {
        using var host = new HeadlessHost();
        // The scene is empty, so whatever the hit test finds later belongs to the overlay.
        host.Runtime.Scenes.Register("Menu", () => []);
        var manager = TwoLogos(allowsSkipping: false);
        if (showsLogos)
            manager.SplashScreens("Menu");
        else
            manager.ChangeScene("Menu");

        host.RunUntil(() => host.Runtime.Scenes.ActiveName == "Menu");
        // The scene changes after the full 8.3 seconds of logos, or after 0.5 seconds when there
        // are none to show.
        Assert.Equal(showsLogos ? 8.3 : 0.5, host.Runtime.Clock.Time, 0.02);
        Assert.Equal(showsLogos ? Color.White : Color.Black, manager.Object.FindBelow<Panel>()?.Color);
        host.Advance(0.5);
        Assert.False(IsCovered(host));
    }

    [Fact]
    public void The_games_logos_start_by_themselves_fit_the_window_and_cover_one_later_scene_change()
    {
        // A wide, low window, in which a logo sized by the width alone would stick out above or
        // below.
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1600, Height = 480 });
        host.Runtime.Scenes.Register("Boot", () => [SplashLogos.Manager()]);
        host.Runtime.Scenes.Register("Menu", () => []);
        host.Runtime.Scenes.Load("Boot");
        host.RunUntil(() => host.Player.FindAll("Orvane").Any());
        // Text drawn through OpenGL for the first time costs memory that the start's high point, behind this logo, would hold.
        Assert.Empty(host.Player.ReadScreen());
        host.Player.WaitFor("Tavrenic");
        var logos = SplashScreenManager.Instance.Object.FindAllBelow<Visual>();
        Assert.All(logos, logo => Assert.InRange(logo.Box.WorldRect.Min.Y, 0, 480));
        // Shown whole, a picture would draw through a program of its own, besides the one of its fade.
        host.Advance(0.5);
        var shown = SplashScreenManager.Instance.Object.FindAllBelow<Image>().Select(picture => Opacity(picture.Object)).Max();
        // The upper bound, about 0.996, is one step of 255 short of full, so the picture looks
        // whole while its fade is still in use.
        Assert.InRange(shown, 0.99f, 254f / 255);
        host.RunUntil(() => !IsCovered(host), patience: 2);

        // The manager left from the logos covers the first change to Menu; the second must come in
        // uncovered.
        foreach (var isCovered in new[] { true, false })
        {
            host.Runtime.Scenes.Load("Menu");
            host.Step();
            Assert.Equal(isCovered, IsCovered(host));
            host.Advance(1);
        }
    }

    /// <summary>
    /// Multiplies the alphas from the node up to the root, counting 1 where there is no FadeGroup:
    /// 0.5 inside 0.5 gives 0.25.
    /// </summary>
    private static float Opacity(SceneObject node) =>
        (node.Get<FadeGroup>()?.Alpha ?? 1) * (node.Parent is { } parent ? Opacity(parent) : 1);

    /// <summary>
    /// Holds only as long as the tested scenes put nothing of their own at that corner.
    /// </summary>
    private static bool IsCovered(HeadlessHost host) => host.Runtime.Stage.HitTest(Anywhere) != null;

    private static SplashScreenManager TwoLogos(bool allowsSkipping)
    {
        var logo = new SplashScreenManager.Splash(
            new Template("Logo", () => Group("Logo", Group("Art").Size(100).At(Spot.Center))));
        return SceneObject.Spawn("Splashes")
            .Add(new SplashScreenManager { Splashes = [logo, logo], AllowSkipLogos = allowsSkipping });
    }
}
