/*
 * Runs one scene travel at a time through a Traveller shared across the runtime. Travel hooks
 * itself to the descriptor, starts a held load and fades out; the step callback then shows any
 * loading screen, waits the minimum delay and lifts the hold. The Loaded event removes that screen
 * and fades in, and the end callback clears _currentDescriptor. While that field is null, scene
 * loads started elsewhere cause no fade.
 */
using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Transition;

/// <summary>
/// Changes scene behind a fade and, if the descriptor has one, a loading screen. A travel asked for during a fade is ignored;
/// its task completes once it has started. It takes over the descriptor's three callbacks.
/// </summary>
public static class SceneTransition
{
    public const string DEFAULT_DESCRIPTOR_ADDRESS = "Transitions/DefaultSceneTransitionDesc";

    /// <summary>
    /// Zero before the first travel and after one whose scene was not found; a finished load stays
    /// referenced, so its progress is still read.
    /// </summary>
    public static float LoadingProgress => Current.Load?.Progress ?? 0;

    private static Traveller Current => Runtime.Current.Shared<Traveller>();

    public static Task TravelTo(string sceneName, SceneTransitionDescriptor? descriptor = null) =>
        string.IsNullOrEmpty(sceneName) ? Task.CompletedTask : Current.Travel(() => HeldLoad.Start(sceneName), descriptor);

    public static Task TravelTo(int buildIndex, SceneTransitionDescriptor? descriptor = null) =>
        Current.Travel(() => HeldLoad.Start(buildIndex), descriptor);

    public static void SetDefaultDescriptor(SceneTransitionDescriptor? descriptor)
    {
        if (descriptor != null)
            Current.DefaultDescriptor = descriptor;
    }

    private sealed class Traveller
    {
        /// <summary>That of the travel under way, if there is one.</summary>
        private SceneTransitionDescriptor? _currentDescriptor;
        private SceneObject? _loadScreenContainer;
        private Routine? _step;

        public Traveller() => Runtime.Current.Scenes.Loaded += OnActiveSceneChanged;

        public SceneLoad? Load { get; private set; }
        /// <summary>
        /// Setting a default before the first read means that the asset is not looked up.
        /// </summary>
        public SceneTransitionDescriptor DefaultDescriptor { get => field ??= LoadDefaultDescription(); set; }

        private static TransitionManager Fades => TransitionManager.Instance;

        public Task Travel(Func<SceneLoad?> startLoad, SceneTransitionDescriptor? descriptor)
        {
            // The load arrives as a delegate so that a travel refused here starts none.
            if (Fades.IsOnTransition)
                return Task.CompletedTask;
            var chosen = _currentDescriptor = descriptor ?? DefaultDescriptor;
            // The callbacks must be in place before the fade starts. The routine is kept in _step
            // so that cancelling can stop it.
            chosen.OnTransitionStep = () => _step =
                Fades.StartRoutine(cancellation => OnStepTransitionAsync(chosen, cancellation));
            chosen.OnTransitionCancelled = OnCancelTransition;
            chosen.OnTransitionEnd = () => _currentDescriptor = null;
            Load = startLoad();
            return Fades.FadeAsync(chosen, shouldFadeIn: false);
        }

        private static SceneTransitionDescriptor LoadDefaultDescription()
        {
            if (Runtime.Current.Assets.TryLoad<SceneTransitionDescriptor>(DEFAULT_DESCRIPTOR_ADDRESS, out var authored))
                return authored;
            Log.Info("The default scene descriptor key is not valid");
            return new SceneTransitionDescriptor();
        }

        private async Task OnStepTransitionAsync(SceneTransitionDescriptor descriptor, CancellationToken cancellation)
        {
            if (descriptor.LoadingScreenTemplate is { } template)
            {
                // A destroyed container counts as null and is replaced; a surviving one is reused,
                // since only its children are destroyed after a travel.
                _loadScreenContainer = _loadScreenContainer.OrNull()
                    ?? SceneObject.Spawn("Container - LoadScreen", Fades.Container);
                _loadScreenContainer.SetActive(true);
                template.Create(_loadScreenContainer).SetActive(true);
            }
            await Wait.Seconds(descriptor.LoadingMinimumDelay, cancellation);
            if (Load != null)
            {
                Load.IsHeld = false;
                return;
            }
            // Without a load, this travel brings no Loaded event to uncover the screen, so it is
            // ended and faded back in here.
            Fades.CancelTransition();
            await Fades.FadeInAsync();
        }

        private void OnActiveSceneChanged(string sceneName)
        {
            if (_currentDescriptor == null)
                return;
            RemoveLoadingScreen();
            Fades.FadeInAsync(_currentDescriptor).Forget();
        }

        private void OnCancelTransition()
        {
            // Stopped first, so that the pending wait cannot go on to lift the hold of a cancelled
            // load.
            _step?.Stop();
            Load?.Cancel();
            RemoveLoadingScreen();
            _currentDescriptor = null;
        }

        private void RemoveLoadingScreen()
        {
            _loadScreenContainer?.DestroyChildren();
            _loadScreenContainer?.SetActive(false);
        }
    }
}
