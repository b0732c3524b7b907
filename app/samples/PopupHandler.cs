/*
 * Opens three variants of a choice popup, each filled with the number of choices last set. The
 * popup comes from a pool, gets its texts and buttons, and is then shown by the manager.
 * Separately, the static show and cancel events of PopupElement start the scaling animations, and
 * the cancel one hands the popup back to the pool when it ends.
 */
using System.Globalization;
using Orvane.MenuManager.Popup;
using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Samples;

/// <summary>A sample: opens each kind of choice popup, and animates all popups through their two shared events.</summary>
/// <param name="choiceInput">The control that edits the number of choices.</param>
public sealed class PopupHandler(SceneObject choiceInput) : Component
{
    public const string CHOICE_POPUP = "Choice";
    public const string CHOICE_POPUP_DESC_LABEL = "Description";

    private const float ANIMATION_TIME = 0.25f;
    private const int MOST_CHOICES = 10;

    private readonly SceneObject _choiceInput = choiceInput;
    private int _choices = 1;
    private bool _isAnimating;

    private string HearderText => $"This is a Choice Popup with {_choices} choice{(_choices < 2 ? "" : "s")}.";

    /// <summary>
    /// Text that is not a whole number gives 1, and numbers are held between 1 and MOST_CHOICES:
    /// "25" becomes 10, "0" becomes 1.
    /// </summary>
    public void SetChoices(string text) =>
        _choices = int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? Math.Clamp(count, 1, MOST_CHOICES) : 1;

    public void OpenChoicePopup() => Show(popup => popup.Open(
        HearderText,
        Description("This is the description of what this popup does."),
        Choices(label => popup.AddButtonEvent(label, null))));

    public void OpenInputChoicePopup() => Show(popup => popup.Open(
        "Debug Log what you will write.",
        Choices(label => popup.AddButtonEvent<string>(label, Log.Info))));

    /// <summary>
    /// The toggle means "hidden", so it starts as the opposite of the input's active state, and its
    /// result is negated again on the way back.
    /// </summary>
    public void OpenToggleChoicePopup() => Show(popup => popup.Open(
        HearderText,
        Description("Hide choices number modifier."),
        isToggleActive: !_choiceInput.IsActiveSelf,
        Choices(label => popup.AddButtonEvent<bool>(label, isOn => _choiceInput.SetActive(!isOn)))));

    protected override void OnStarted()
    {
        _isAnimating = true;
        PopupElement.OnShow += Grow;
        PopupElement.OnCancel += Shrink;
    }

    // The menu that holds the sample is built again with each visit, and each copy would animate every popup once more.
    protected override void OnDestroyed()
    {
        // Grow and Shrink are static, so removing them without having added them could take away
        // another handler's subscription.
        if (!_isAnimating)
            return;
        PopupElement.OnShow -= Grow;
        PopupElement.OnCancel -= Shrink;
    }

    private static void Show(Func<ChoicePopupElement, ChoicePopupElement> open)
    {
        // Without a pool for this popup nothing opens, and the open callback is not run.
        if (PopupManager.Instance.TryGetPopupPool<ChoicePopupElement>(CHOICE_POPUP, out var popup))
            PopupManager.Instance.Show(open(popup));
    }

    private static ChoicePopupElement.Label[] Description(string text) => [new(CHOICE_POPUP_DESC_LABEL, text)];

    private static void Grow(PopupElement popup) =>
        popup.StartRoutine(cancellation => Rescale(popup, from: 0, to: 1, cancellation));

    private static void Shrink(PopupElement popup) => popup.StartRoutine(async cancellation =>
    {
        await Rescale(popup, from: 1, to: 0, cancellation);
        // Waits for the shrink to finish, because a returned popup can be handed out again.
        PoolingSystem.ReturnToPool(popup);
    });

    /// <summary>Leaves the popup at its full size, ready for its next use.</summary>
    private static async Task Rescale(PopupElement popup, float from, float to, CancellationToken cancellation)
    {
        // Progress grows by each frame's share of ANIMATION_TIME: a frame of 0.05 seconds adds
        // 0.2, so five such frames complete it.
        for (var progress = 0f; progress < 1; progress += Runtime.Clock.DeltaTime / ANIMATION_TIME)
        {
            popup.Box.Scale = new Vector2(float.Lerp(from, to, progress));
            await Wait.NextFrame(cancellation);
        }
        popup.Box.Scale = Vector2.One;
    }

    /// <summary>
    /// The array is built at once, so the button events are added in order, from "Choice 1" up,
    /// before Open is called.
    /// </summary>
    private T[] Choices<T>(Func<string, T> describe) =>
        [.. Enumerable.Range(1, _choices).Select(number => describe($"Choice {number}"))];
}
