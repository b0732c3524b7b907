namespace Orvane.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks on one time line, which alone controls them from then on. It ends as soon as its own owner
/// or that of one of its tweens does.
/// </summary>
public sealed class TweenSequence(ISceneNode? owner = null) : Tween(owner, 0)
{
    /// <summary>By start time; steps that start together stay in the order in which they were added.</summary>
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _lastStart;
    private double _time;

    internal override bool HasOwner => base.HasOwner || _steps.Exists(static step => step.Tween.HasOwner);
    internal override bool HasLostOwner => base.HasLostOwner || _steps.Exists(static step => step.Tween.HasLostOwner);

    /// <summary>Starts the tween when everything added so far has ended.</summary>
    public TweenSequence Then(Tween tween) => At(_lastStart = Duration, tween);

    /// <summary>Starts the tween together with the last one given to <see cref="Then"/>.</summary>
    public TweenSequence Alongside(Tween tween) => At(_lastStart, tween);

    public TweenSequence ThenWait(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public TweenSequence ThenCall(Action action) => Then(new TweenSequence().WhenCompleted(action));

    public TweenSequence At(double seconds, Tween tween)
    {
        if (tween.Loops == ENDLESS)
            throw new ArgumentException("An endless tween cannot be a step; loop the sequence instead.", nameof(tween));
        tween.Parent = this;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        Duration = Math.Max(Duration, seconds + tween.Length);
        return this;
    }

    private protected override void Show(float progress, bool isQuiet)
    {
        var (time, revision) = (progress * Duration, Revision);
        var isGoingBack = time < _time;
        _time = time;

        // Of two steps that drive one value, the one met last on the way has the last word.
        for (var i = 0; i < _steps.Count && revision == Revision; i++)
        {
            var (start, tween) = _steps[isGoingBack ? ^(i + 1) : i];
            if (time < start)
                tween.Unwind();
            else
                tween.Seek(time - start, isQuiet || isGoingBack);
        }
    }

    private protected override void ShowStart()
    {
        _time = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Unwind();
    }
}
