/*
 * Drives the fades of TransitionManager and the scene travel of SceneTransition through a headless
 * game, one frame at a time. A test starts a transition with host.Run, moves the clock, then reads
 * the cover's opacity from Cover and the callbacks from _calls. Noting attaches those callbacks,
 * and they record the frame at which they ran. At 60 frames a second, "step 60" therefore means
 * that the screen was fully covered after one second.
 */
using Orvane.MenuManager.Transition;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class TransitionTests
{
    private readonly List<string> _calls = [];

    private static TransitionManager Fades => TransitionManager.Instance;
    /// <summary>
    /// Null means that no cover exists at all, which the tests tell apart from a cover that is
    /// merely transparent (0).
    /// </summary>
    private static float? Cover => Fades.Container.FindBelow<Panel>()?.Alpha;

    /// <summary>
    /// The duration applies to each half and the delay lies between them: 0.25 s is 15 frames, 2 s
    /// of delay 120 and the way back 15, so the end falls on 150. A zero duration still takes one
    /// frame per half.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "step 60, end 120")]
    [InlineData(0.25f, 2, "step 15, end 150")]
    [InlineData(0, 0, "step 1, end 2")]
    public void A_full_fade_takes_its_time_and_ignores_other_requests(float duration, float delay, string frames)
    {
        using var host = new HeadlessHost();
        host.Run(Fades.FadeAsync(Noting(new() { FadeDuration = duration, FadeDelay = delay })));
        while (Fades.IsOnTransition && host.Runtime.Clock.Time < 5)
        {
            // Repeated on each frame of the fade: a request that took hold would shift the
            // recorded frames.
            host.Run(Fades.FadeAsync());
            host.Run(Fades.FadeInAsync());
            // The -1 makes a missing cover fail, so a cover has to exist for as long as
            // IsOnTransition is true.
            Assert.InRange(Cover ?? -1, 0, 1);
            host.Step();
        }

        Assert.Equal(frames, string.Join(", ", _calls));
        Assert.Null(Cover);
    }

    [Fact]
    public void A_fade_out_alone_holds_the_cover_until_a_fade_in()
    {
        using var host = new HeadlessHost();
        host.Run(Fades.FadeAsync(shouldFadeIn: false));
        Assert.True(host.HasLogged("The default descriptor key is not valid"));
        host.Advance(5);
        Assert.Equal((1, true), (Cover, Fades.IsOnTransition));

        host.Run(Fades.FadeInAsync());
        host.Advance(0.25);
        // A quarter of the way through, a linear fade would stand at 0.75. The expected value
        // follows a sine ease: (1 + cos 45°) / 2 = 0.854.
        Assert.Equal(0.854, Cover ?? 0, 0.01);
        host.Advance(0.75);
        Assert.Equal((null, false), (Cover, Fades.IsOnTransition));
    }

    /// <summary>
    /// With the default second per half and a delay of 2, the screen is covering until 1 s, held
    /// until 3 s and uncovering until 4 s. The four times cancel in each of these phases and once
    /// after the end, where nothing is left to cancel.
    /// </summary>
    [Theory]
    [InlineData(0.5, "cancelled 30")]
    [InlineData(2, "step 60, cancelled 120")]
    [InlineData(3.5, "step 60, cancelled 210")]
    [InlineData(5, "step 60, end 240")]
    public void Cancelling_clears_the_screen_for_good(double time, string frames)
    {
        using var host = new HeadlessHost();
        host.Run(Fades.FadeAsync(Noting(new() { FadeDelay = 2 })));
        host.Advance(time);

        Fades.CancelTransition();

        // Five seconds outlast whatever remained of the fade, so a delayed half that survived the
        // cancelling would bring the cover back here.
        Assert.False(host.TryRunUntil(() => Cover != null, patience: 5));
        Assert.Equal(frames, string.Join(", ", _calls));
        Assert.Equal(time == 2, host.HasLogged("Delayed transition has been cancelled"));
    }

    /// <summary>
    /// The default fade lasts two seconds: the first case is barely under way, the second is half
    /// uncovered and the third is just over.
    /// </summary>
    [Theory]
    [InlineData(0.02, false)]
    [InlineData(1.5, false)]
    [InlineData(2.1, true)]
    public void Nothing_under_the_cover_can_be_pressed_until_it_has_gone(double time, bool canPress)
    {
        using var host = new HeadlessHost();
        host.Show(Widgets.Page(Widgets.PrimaryButton(new("Jouer"))));
        host.Run(Fades.FadeAsync());
        host.Advance(time);

        Assert.Equal(canPress, host.Player.CanTap("Jouer"));
    }

    [Fact]
    public void The_very_first_travel_shows_the_loading_screen_over_the_cover_until_the_scene_changes()
    {
        using var host = StartTravelling("Next");
        host.Player.WaitFor("Chargement");
        Assert.Equal((1, ""), (Cover, host.Runtime.Scenes.ActiveName));

        host.RunUntil(() => host.Runtime.Scenes.ActiveName == "Next");
        Assert.Equal((1, 1, false), (Cover, SceneTransition.LoadingProgress, host.Player.Sees("Chargement")));
        host.RunUntil(() => !Fades.IsOnTransition, patience: 1);
    }

    /// <summary>
    /// The first two cases cancel a possible travel at different moments. The other two name scenes
    /// that were not registered, so the travel has to give up by itself and no cancel time is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("Next", 0.1)]
    [InlineData("Next", 0.4)]
    [InlineData("Nowhere", null)]
    [InlineData("", null)]
    public void A_cancelled_or_impossible_travel_uncovers_the_same_scene_and_the_next_one_works(string scene, double? cancelTime)
    {
        using var host = StartTravelling(scene);
        if (cancelTime != null)
        {
            host.Advance(cancelTime.Value);
            Fades.CancelTransition();
        }
        host.Advance(2);
        Assert.Equal((null, ""), (Cover, host.Runtime.Scenes.ActiveName));

        // Index 0 is "Next", the only registered scene. Arriving there shows that the failed
        // travel left no state behind that blocks another.
        host.Run(SceneTransition.TravelTo(0));
        host.Advance(2);
        Assert.Equal((null, "Next"), (Cover, host.Runtime.Scenes.ActiveName));
    }

    private static HeadlessHost StartTravelling(string scene)
    {
        var host = new HeadlessHost();
        ScreenServices.Install(host.Runtime);
        host.Runtime.Scenes.Register("Next", () => []);
        host.Run(SceneTransition.TravelTo(scene));
        return host;
    }

    private TransitionDescriptor Noting(TransitionDescriptor descriptor) =>
        descriptor with
        {
            OnTransitionStep = Note("step"),
            OnTransitionEnd = Note("end"),
            OnTransitionCancelled = Note("cancelled"),
        };

    /// <summary>
    /// The frame is read when the callback runs, not when the descriptor is built.
    /// </summary>
    private TransitionDescriptor.OnTransitionAction Note(string call) =>
        () => _calls.Add($"{call} {Runtime.Current.Clock.Frame}");
}
