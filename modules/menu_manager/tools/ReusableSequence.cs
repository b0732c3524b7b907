using Orvane.Engine.Tweens;

namespace Orvane.MenuManager.Tools;

/// <summary>A sequence that is built once, waits to be played, and can be played again.</summary>
public sealed class ReusableSequence(TweenSequence sequence)
{
    public TweenSequence Sequence { get; } = sequence.Kept().Paused();

    public void Play(bool completeBeforeRestart = false)
    {
        if (completeBeforeRestart && Sequence is { HasPlayed: true, IsComplete: false })
            Sequence.Complete();
        Sequence.Restart();
    }
}
