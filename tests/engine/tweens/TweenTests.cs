/*
 * Drives tweens and sequences by advancing a HeadlessHost's time and reading what they wrote.
 * Tweens made by To write to _value, and Note records callbacks in _calls, so a test checks both
 * the numbers and the order of events. A tween needs the host to exist before it is made, and it
 * plays without a call to Play.
 */
using Orvane.Engine.Tweens;

namespace Orvane.Tests.Engine.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the log starts empty and the value at
    /// zero.
    /// </summary>
    private readonly List<string> _calls = [];
    private float _value;

    /// <summary>
    /// Halfway from 0 to 10, InQuad gives 0.5² × 10 = 2.5, and OutBack is already past the end. The
    /// null row expects 7.5 when no ease is set, as a quadratic ease-out gives.
    /// </summary>
    [Theory]
    [InlineData(null, 7.5f)]
    [InlineData(Ease.Linear, 5)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.InOutSine, 5)]
    [InlineData(Ease.OutBack, 10.875f)]
    public void A_tween_waits_out_its_delay_then_follows_its_ease_from_the_value_it_finds(Ease? ease, float halfway)
    {
        using var host = new HeadlessHost();
        // 99 is a trap: the value becomes 0 during the delay, so a tween that read its start when
        // made would miss the expected halfway.
        _value = 99;
        var tween = Animate.Value(null, () => _value, value => _value = value, 10, 1).Delayed(1).WhenCompleted(Note("end"));
        if (ease != null)
            tween.Eased(ease.Value);
        var finished = tween.Finished;

        host.Advance(0.5);
        _value = 0;
        host.Advance(1);
        Assert.Equal(halfway, _value, 0.01);
        Assert.False(finished.IsCompleted);

        host.Advance(0.5);
        Assert.Equal((10, true, true), (_value, finished.IsCompleted, tween.IsKilled));
        Assert.Equal(["end"], _calls);
    }

    /// <summary>
    /// The keys are given out of order, and outside them the end values hold. At time 2, midway
    /// between 4 and 0, the slope of 2 over a span of 2 adds 0.125 × 2 × 2 = 0.5 to the mean of 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 2.5f)]
    [InlineData(9, 0)]
    public void A_curve_passes_through_its_keys_with_their_slopes(float time, float expected) =>
        Assert.Equal(expected, new Curve(new(3, 0), new(0, 2, Slope: 2), new(1, 4, Slope: 2)).Evaluate(time), 0.001);

    [Fact]
    public void A_kept_tween_turns_back_from_where_it_is_and_replays_from_its_first_start()
    {
        using var host = new HeadlessHost();
        var tween = To(10, 1).Kept();
        host.Advance(0.5);
        tween.PlayBackwards();
        // Half a second forward reached 5, and 0.2 back takes off 2.
        host.Advance(0.2);
        Assert.Equal(3, _value, 0.01);
        host.Advance(1);
        Assert.Equal((0, false), (_value, tween.IsPlaying));

        tween.Play();
        host.Advance(1);
        _value = 42;
        // Playing a tween that already stands at its end does nothing, so the 42 written from
        // outside stays.
        tween.Play();
        host.Advance(0.5);
        Assert.Equal(42, _value);

        tween.Restart();
        host.Advance(0.1);
        tween.Pause();
        host.Advance(1);
        // A tenth of the way from the first start, 0, is 1; starting again from 42 would give
        // 38.8.
        Assert.Equal(1, _value, 0.01);
    }

    [Theory]
    [InlineData(Tween.ENDLESS, false, 2.5f)]
    [InlineData(Tween.ENDLESS, true, 7.5f)]
    [InlineData(3, false, 10)]
    [InlineData(2, true, 0)]
    public void Loops_start_again_or_run_back(int loops, bool isMirrored, float expected)
    {
        using var host = new HeadlessHost();
        new TweenSequence().Then(To(5, 0.5f)).Then(To(10, 0.5f)).Looped(loops, isMirrored);
        // A lap lasts one second, so 3.25 is a quarter into the fourth. Mirrored, that lap runs
        // back from 10 and gives 7.5; with 2 or 3 laps the sequence has already ended.
        host.Advance(3.25);
        Assert.Equal(expected, _value, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_runs_each_step_once_and_in_order_whether_played_or_jumped(bool jumps)
    {
        using var host = new HeadlessHost();
        // The fill takes 0 to 1 and the joined wait 0 to 2, so the reset comes at 2 and the refill
        // runs from 2 to 3. The call placed at 1.5 sees the finished fill, and at 2.5 the refill
        // is halfway to 4. A jump must run the skipped steps in time order to find the same
        // values.
        var sequence = new TweenSequence()
            .ThenCall(Note("first"))
            .Then(To(10, 1).WhenStarted(Note("fill")))
            .Alongside(new TweenSequence().ThenWait(2).WhenStarted(Note("joined")))
            .ThenCall(() => _value = 0)
            .Then(To(4, 1).WhenStarted(Note("refill")))
            .At(1.5, new TweenSequence().ThenCall(() => _calls.Add($"at {_value}")))
            .WhenCompleted(Note("end"));

        if (jumps)
            sequence.JumpTo(2.5);
        else
            host.Advance(2.5);
        Assert.Equal(2, _value, 0.01);

        sequence.Complete();
        Assert.Equal(4, _value);
        Assert.Equal(["first", "fill", "joined", "at 10", "refill", "end"], _calls);
    }

    [Fact]
    public void A_callback_may_kill_or_restart_its_own_sequence()
    {
        using var host = new HeadlessHost();
        var killed = new TweenSequence();
        killed.ThenCall(killed.Kill).ThenCall(Note("after the kill")).WhenCompleted(Note("completed"));
        var again = new TweenSequence().ThenWait(1).ThenCall(Note("lap"));
        // Each restart comes on completion, so laps end at 1, 2 and 3 seconds and a fourth is
        // under way at 3.5.
        again.WhenCompleted(again.Restart);

        host.Advance(3.5);

        Assert.Equal(["lap", "lap", "lap"], _calls);
    }

    [Fact]
    public void Only_unscaled_tweens_move_while_time_is_stopped_and_a_failing_one_stops_no_other()
    {
        using var host = new HeadlessHost();
        host.Runtime.Clock.TimeScale = 0;
        var scaled = new TweenSequence().ThenWait(1);
        var failing = new TweenSequence().ThenCall(() => throw new FormatException()).ThenWait(9).OnUnscaledTime();
        // Twice the speed makes 0.25 seconds count as 0.5, hence the 5 below.
        To(10, 1).OnUnscaledTime().Speed = 2;

        host.Advance(0.25);

        Assert.Equal(5, _value, 0.01);
        // The failing sequence is finished despite its wait of 9 seconds: the exception ends it
        // and is logged once.
        Assert.Equal((0, true), (scaled.Elapsed, failing.Finished.IsCompleted));
        Assert.IsType<FormatException>(Assert.Single(host.TakeExceptions()));
    }

    [Fact]
    public void Tweens_end_quietly_with_their_target_or_scene_unless_the_target_is_kept()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", () => []);
        var (doomed, inScene, kept) = (SceneObject.Spawn("Doomed"), SceneObject.Spawn("In scene"), SceneObject.Spawn("Kept"));
        kept.KeepAcrossScenes();
        Task[] finished = [Grow(doomed), Grow(inScene), To(1, 1).WhenCompleted(Note("unowned")).Finished, Grow(kept)];

        doomed.DestroyNow();
        host.Step();
        Assert.Equal([true, false, false, false], finished.Select(task => task.IsCompletedSuccessfully));

        host.Runtime.Scenes.Load("Next");
        host.Step();
        Assert.Equal([true, true, true, false], finished.Select(task => task.IsCompletedSuccessfully));
        host.Advance(1);
        // Ended tweens complete their tasks without calling WhenCompleted, so only the kept one,
        // which ran its full second, is noted.
        Assert.Equal(["Kept"], _calls);

        // The sequence is given no target itself; it ends with that of the ScaleTo inside it.
        Task Grow(SceneObject target) =>
            new TweenSequence().Then(target.Box.ScaleTo(2, 1)).WhenCompleted(Note(target.Name)).Finished;
    }

    /// <summary>
    /// The null target ties the tween to no object, and the linear ease keeps expected values
    /// proportional to time.
    /// </summary>
    private Tween To(float end, float seconds) =>
        Animate.Value(null, () => _value, value => _value = value, end, seconds).Eased(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
