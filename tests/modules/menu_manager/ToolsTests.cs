/*
 * Exercises three menu manager helpers in a headless game: the singleton behaviour of
 * TransitionManager, the object pool and the replayable tween sequence. Each test opens its own
 * HeadlessHost before touching the static entry points, since they act on the running game. It
 * then moves the game on with Step or Advance and checks what is left.
 */
using Orvane.Engine.Tweens;
using Orvane.MenuManager.Tools;
using Orvane.MenuManager.Transition;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class ToolsTests
{
    [Fact]
    public void The_first_singleton_outlives_scenes_and_later_ones_remove_themselves()
    {
        using var host = new HeadlessHost();
        // The factory runs at the load, after Instance has made the first manager, so this one
        // arrives as the duplicate.
        host.Runtime.Scenes.Register("Next", () => [new TransitionManager().On("Duplicate")]);
        var first = TransitionManager.Instance;

        host.Runtime.Scenes.Load("Next");
        host.Step();
        Assert.Equal("TransitionManager", Assert.Single(host.Runtime.Scenes.Roots).Name);
        Assert.Same(first, TransitionManager.Instance);

        first.Object.DestroyNow();
        Assert.True(TransitionManager.Instance.Exists());
    }

    [Fact]
    public void A_pool_gives_its_oldest_copy_across_scenes_and_shrinks_only_on_request()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", () => []);
        var template = new Template("Row", () => new SceneObject("").Inactive());
        var oldest = PoolingSystem.GetPooledObject(template);
        PoolingSystem.ReturnToPool(oldest);
        PoolingSystem.PopulatePool(template, 3);
        host.Runtime.Scenes.Load("Next");
        host.Step();

        Assert.Same(oldest, PoolingSystem.GetPooledObject(template));
        Assert.Equal(("Pooling Container/Row", true), (oldest.Path, oldest.IsActive));

        Assert.False(PoolingSystem.CleanPool(template, 4));
        // The number limits the idle copies: the copy taken above stays besides, which leaves one
        // active and one inactive.
        Assert.True(PoolingSystem.CleanPool(template, 1));
        host.Step();
        Assert.Equal([true, false], oldest.Parent?.Children.Select(copy => copy.IsActive));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_reusable_sequence_waits_to_be_played_and_may_complete_before_restarting(bool completes, int completions)
    {
        using var host = new HeadlessHost();
        var count = 0;
        var reusable = new ReusableSequence(new TweenSequence().ThenWait(1).WhenCompleted(() => count++));
        // Two seconds without Play must count nothing. Afterwards, true finishes the half-played
        // run (1) and then the restarted one (2), while false drops the first run and counts only
        // the second.
        host.Advance(2);

        reusable.Play(completes);
        host.Advance(0.5);
        reusable.Play(completes);
        host.Advance(2);

        Assert.Equal(completions, count);
    }
}
