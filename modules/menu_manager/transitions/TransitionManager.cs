using Orvane.Engine.Tweens;
using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Transition;

/// <summary>
/// Covers the screen (the fade-out) and uncovers it (the fade-in). A request that does not suit the fade under way is ignored;
/// the tasks complete once a fade has started, not when it ends.
/// </summary>
public sealed class TransitionManager : Singleton<TransitionManager>
{
    public const string DEFAULT_DESCRIPTOR_ADDRESS = "DefaultTransitionDesc";

    /// <summary>Shorter than any frame. The halves last one second, and are played faster or slower.</summary>
    private const float SHORTEST_FADE = 1e-4f;

    private bool _shouldFadeIn = true;
    private bool _canFadeIn = true;
    private TransitionDescriptor _descriptor = new();
    private TransitionDescriptor? _defaultDescriptor;
    private Routine? _delayedFadeIn;

    public Vector2 ReferenceResolution { get; init; } = Overlay.DefaultResolution;
    public int CanvasSortingOrder { get; init; } = Overlay.DEFAULT_SORTING_ORDER;
    public string DefaultDescriptorAddressKey { get; init; } = DEFAULT_DESCRIPTOR_ADDRESS;

    /// <summary>Also true while the screen stays covered after a fade-out alone.</summary>
    public bool IsOnTransition { get; private set; }

    /// <summary>The overlay's canvas, active during a fade only.</summary>
    public SceneObject Container => Overlay.Container;

    private Overlay Overlay =>
        field ??= new Overlay("Canvas - Transition Container", Object, CanvasSortingOrder, ReferenceResolution);
    private ReusableSequence FadeOutSeq => field ??= BuildHalf(alpha: 1, OnCovered);
    private ReusableSequence FadeInSeq => field ??= BuildHalf(alpha: 0, OnUncovered);

    public Task FadeAsync(TransitionDescriptor? descriptor = null, bool shouldFadeIn = true)
    {
        if (IsOnTransition)
            return Task.CompletedTask;
        _descriptor = SelectTransitionParameters(descriptor);
        (IsOnTransition, _shouldFadeIn, _canFadeIn) = (true, shouldFadeIn, false);
        PlayHalf(FadeOutSeq, fromAlpha: 0);
        return Task.CompletedTask;
    }

    /// <summary>Uncovers the screen, from idle or after a fade-out alone.</summary>
    public Task FadeInAsync(TransitionDescriptor? descriptor = null)
    {
        if ((IsOnTransition && _shouldFadeIn) || !_canFadeIn)
            return Task.CompletedTask;
        _descriptor = SelectTransitionParameters(descriptor);
        IsOnTransition = true;
        TransitionFadeIn();
        return Task.CompletedTask;
    }

    public void CancelTransition()
    {
        if (!IsOnTransition)
            return;
        _delayedFadeIn?.Stop();
        Conclude(_descriptor.OnTransitionCancelled);
    }

    /// <param name="shouldInstantiate">Keeps a copy, so that later changes to the descriptor's callbacks do not apply.</param>
    public void SetDefaultDescriptor(TransitionDescriptor? descriptor, bool shouldInstantiate = true)
    {
        if (descriptor != null)
            _defaultDescriptor = shouldInstantiate ? descriptor with { } : descriptor;
    }

    private TransitionDescriptor SelectTransitionParameters(TransitionDescriptor? descriptor)
    {
        if (_defaultDescriptor == null && !Runtime.Assets.TryLoad(DefaultDescriptorAddressKey, out _defaultDescriptor))
        {
            Log.Info("TransitionManager - The default descriptor key is not valid");
            _defaultDescriptor = new TransitionDescriptor();
        }
        return descriptor ?? _defaultDescriptor;
    }

    private ReusableSequence BuildHalf(float alpha, Action completed) =>
        new(new TweenSequence().Then(Overlay.Background.FadeTo(alpha, seconds: 1).Eased(Ease.Linear)).WhenCompleted(completed));

    private void PlayHalf(ReusableSequence half, float fromAlpha)
    {
        half.Sequence.Eased(_descriptor.EaseMode).Speed = 1 / Math.Max(_descriptor.FadeDuration, SHORTEST_FADE);
        Overlay.Show(_descriptor.FadeColor.WithAlpha(fromAlpha));
        half.Play();
    }

    private void TransitionFadeIn() => PlayHalf(FadeInSeq, fromAlpha: 1);

    private void OnCovered()
    {
        Tell(_descriptor.OnTransitionStep);

        // The step may have cancelled this fade, and even started another.
        if (!IsOnTransition || FadeOutSeq.Sequence.IsPlaying || FadeInSeq.Sequence.IsPlaying)
            return;
        if (!_shouldFadeIn)
            _canFadeIn = true;
        else if (_descriptor.FadeDelay > 0)
            _delayedFadeIn = StartRoutine(TryFadeWithDelay);
        else
            TransitionFadeIn();
    }

    private async Task TryFadeWithDelay(CancellationToken cancellation)
    {
        if (await Wait.Seconds(_descriptor.FadeDelay, cancellation).WasCancelled())
            Log.Info("Delayed transition has been cancelled");
        else
            TransitionFadeIn();
    }

    private void OnUncovered() => Conclude(_descriptor.OnTransitionEnd);

    private void Conclude(TransitionDescriptor.OnTransitionAction? callback)
    {
        Tell(callback);
        FadeOutSeq.Sequence.Pause();
        FadeInSeq.Sequence.Pause();
        (IsOnTransition, _shouldFadeIn, _canFadeIn) = (false, true, true);
        Overlay.Background.Color = Color.Clear;
        Overlay.Hide();
    }

    /// <summary>A callback that fails must not leave the screen covered.</summary>
    private static void Tell(TransitionDescriptor.OnTransitionAction? callback) =>
        Log.Guard(callback, static told => told?.Invoke());
}
