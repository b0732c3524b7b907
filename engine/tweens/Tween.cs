namespace Orvane.Engine.Tweens;

/// <summary>
/// An animation. A new one plays by itself from the next frame, and is killed once complete unless it is kept. It also ends,
/// quietly, with its owner; one without an owner ends with the scene. Every operation on a killed tween does nothing.
/// See <see cref="Animate"/> to make one, and <see cref="TweenSetup"/> for its settings.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of loops.</summary>
    public const int ENDLESS = -1;

    /// <summary>Frame times do not add up exactly; without this, a tween could take one frame more than its length.</summary>
    private const double ROUNDING_SLACK = 1e-4;

    private readonly Clock _clock = Runtime.Current.Clock;
    private TaskCompletionSource? _finished;
    private double _position;
    private long _pass;
    private long _playedAtFrame;
    private bool _hasBegun;

    private protected Tween(ISceneNode? owner, double duration)
    {
        Owner = owner;
        Duration = Math.Max(duration, 0);
        Runtime.Current.Shared<TweenRunner>().Add(this);
        Play();
    }

    /// <summary>Of one loop, in seconds at normal speed.</summary>
    public double Duration { get; private protected set; }

    /// <summary>The time played so far, counting the loops but not the delay.</summary>
    public double Elapsed => Math.Max(_position - Delay, 0);

    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    public bool IsBackwards { get; private set; }
    public bool IsKilled { get; private set; }
    public bool HasPlayed { get; private set; }
    public bool IsComplete => _hasBegun && _position >= Length;

    /// <summary>Completes, never failing, once the tween is complete or killed: <see cref="IsComplete"/> tells which.</summary>
    public Task Finished => IsKilled || IsComplete ? Task.CompletedTask : (_finished ??= new()).Task;

    internal Func<float, float> Easing { get; set; } = static t => t;
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool IsMirrored { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }
    internal TweenSequence? Parent { get; set; }
    internal double Length => Delay + (Loops == ENDLESS ? double.PositiveInfinity : Duration * Loops);
    internal virtual bool HasOwner => Owner != null;
    internal virtual bool HasLostOwner => Owner is { IsDestroyed: true };

    /// <summary>Changes when a callback kills or moves the tween, which voids what remains of the step under way.</summary>
    private protected int Revision { get => Parent?.Revision ?? field; private set; }

    private ISceneNode? Owner { get; }

    /// <summary>Plays forward from where it is. A complete tween stays at its end.</summary>
    public void Play() => Run(isBackwards: false, canMove: !IsComplete);

    /// <summary>Plays from where it is towards its start, and pauses there.</summary>
    public void PlayBackwards() => Run(isBackwards: true, canMove: _hasBegun);

    public void Pause() => IsPlaying = false;

    /// <summary>Puts back the start values and pauses, before the delay.</summary>
    public void Rewind()
    {
        Pause();
        if (!IsAlive())
            return;
        Revision++;
        Unwind();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Goes to the end at once, running the callbacks on the way. An endless tween has no end, and plays on.</summary>
    public void Complete()
    {
        if (Loops != ENDLESS)
            JumpTo(double.PositiveInfinity);
    }

    /// <summary>Sets <see cref="Elapsed"/>, running the callbacks on the way. A playing tween plays on from there.</summary>
    public void JumpTo(double seconds)
    {
        if (!IsAlive())
            return;
        Revision++;
        Seek(Delay + seconds, isQuiet: false);
    }

    /// <summary>Ends it where it is, for good, without its completion callback.</summary>
    public void Kill()
    {
        IsKilled = true;
        IsPlaying = false;
        Revision++;
        ResumeAwaiters();
    }

    internal void Tick()
    {
        if (!IsAlive() || !IsPlaying || _playedAtFrame == _clock.Frame)
            return;
        var step = (double)(IsUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime) * Speed;
        if (!IsBackwards)
            Seek(_position + step, isQuiet: false);
        else if (_position - step > Delay + ROUNDING_SLACK)
            Seek(_position - step, isQuiet: true);
        else
            Rewind();
    }

    internal void Seek(double position, bool isQuiet)
    {
        position = position >= Length - ROUNDING_SLACK ? Length : position;
        if (_hasBegun && position == _position)
            return;
        if (position < Delay)
        {
            Unwind();
            _position = Math.Max(position, 0);
            return;
        }

        var revision = Revision;
        var isFirstStep = !_hasBegun;
        _position = position;
        _hasBegun = HasPlayed = true;
        if (isFirstStep && !isQuiet)
            Started?.Invoke();
        if (revision == Revision)
            ShowPosition(isQuiet);
        if (revision == Revision && IsComplete && !isQuiet)
            Finish();
    }

    internal void Unwind()
    {
        if (_hasBegun)
            ShowStart();
        (_hasBegun, _position, _pass) = (false, 0, 0);
    }

    /// <summary>Progress runs from 0 to 1, or a little beyond with some eases. A quiet step runs no callback.</summary>
    private protected abstract void Show(float progress, bool isQuiet);

    private protected abstract void ShowStart();

    private void Run(bool isBackwards, bool canMove)
    {
        if (!IsPlaying)
            _playedAtFrame = _clock.Frame;
        IsBackwards = isBackwards;
        IsPlaying = canMove && !IsKilled;
    }

    private bool IsAlive()
    {
        if (!IsKilled && HasLostOwner)
            Kill();
        return !IsKilled;
    }

    private void ShowPosition(bool isQuiet)
    {
        var passes = IsComplete || Duration == 0 ? Math.Max(Loops, 1) : Elapsed / Duration;
        var pass = IsComplete ? Loops - 1 : (long)passes;
        if (pass > _pass)
        {
            var revision = Revision;
            ShowPass(1, isQuiet);
            if (revision != Revision)
                return;
            if (!IsMirrored)
                ShowStart();
        }
        _pass = pass;
        ShowPass((float)(passes - pass), isQuiet);
    }

    private void ShowPass(float time, bool isQuiet)
    {
        var isReturning = IsMirrored && _pass % 2 == 1;
        Show(Easing(isReturning ? 1 - time : time), isQuiet || isReturning);
    }

    private void Finish()
    {
        Pause();
        Completed?.Invoke();
        if (!IsComplete || Parent != null)
            return;
        if (IsKept)
            ResumeAwaiters();
        else
            Kill();
    }

    private void ResumeAwaiters()
    {
        var finished = _finished;
        _finished = null;
        finished?.SetResult();
    }
}
