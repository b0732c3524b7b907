/*
 * Builds a column of credit rows and moves it from below the canvas up past its top. Enabling the
 * component fills the column the first time, then starts a roll, which places the content, waits a
 * frame, updates the layout, tweens the column upwards and raises an event after a last delay.
 * Rolls share one column and one tween, so a running number tells which is the latest, and one
 * that has been overtaken does not raise the event.
 */
using Orvane.Engine.Localization;
using Orvane.Engine.Tweens;

namespace Orvane.MenuManager.Credits;

/// <summary>
/// Rolls the credits up the screen each time it is enabled. Disabling it does not stop a roll; the next one does.
/// </summary>
/// <param name="elementsContent">A column hung from the top of the canvas by its top edge.</param>
public sealed class CreditsHandler(Box elementsContent, IReadOnlyList<CreditsElement> creditsElements) : Component
{
    private readonly Box _elementsContent = elementsContent;
    private readonly IReadOnlyList<CreditsElement> _creditsElements = creditsElements;
    private Tween? _scrollTween;
    private int _latestRoll;
    private bool _isPopulated;

    public event Action? OnCreditsEnd;

    public required Template TextCategoryTemplate { get; init; }
    public required Template TextElementTemplate { get; init; }
    public required Template TextImageDescriptionTemplate { get; init; }
    public required Template ImageTemplate { get; init; }
    public required Template SpaceTemplate { get; init; }

    /// <summary>With one, the rows' texts may be its keys.</summary>
    public StringTable? LocalizationTable { get; init; }

    public float ScrollDurationInSeconds { get; init; } = 20;
    public float DelayBeforeEndAfterScroll { get; init; } = 3;

    /// <summary>How far short of leaving the screen the content stops.</summary>
    public float EndYOffset { get; init; }

    /// <summary>Builds the rows, once.</summary>
    public void Populate()
    {
        if (_isPopulated)
            return;
        // Set before the loop, so that if a row throws, the next enabling does not add the earlier
        // rows a second time.
        _isPopulated = true;
        foreach (var element in _creditsElements)
        {
            var row = element.Type switch
            {
                CreditsElementType.Text => SpawnText(element),
                CreditsElementType.Image => SpawnImage(element),
                CreditsElementType.Space => SpawnSpace(element),
                CreditsElementType.Custom => SpawnCustom(element),
                _ => null,
            };
            // There is no row to activate for an unknown type, a picture row without a picture or
            // a custom row without a template.
            row?.SetActive(true);
        }
    }

    public async Task StartScrolling()
    {
        var roll = ++_latestRoll;
        _scrollTween?.Kill();
        // Placed here already, so that the content does not spend the frame of waiting where the
        // last roll left it.
        PlaceBelowScreen();
        await Wait.NextFrame(Lifetime);
        if (roll != _latestRoll)
            return;

        // New rows have no height until they have been laid out.
        Runtime.Stage.UpdateLayout();
        PlaceBelowScreen();
        // Raising the column by its own height takes its last row past the top. With a canvas 1080
        // high, content of 3000 and an offset of 500, it runs from -1080 to 2500. The duration is
        // fixed, so longer credits scroll faster.
        var end = new Vector2(0, _elementsContent.Size.Y - EndYOffset);
        _scrollTween = _elementsContent.MoveTo(end, ScrollDurationInSeconds).Eased(Ease.Linear);
        await _scrollTween.Finished;
        await Wait.Seconds(DelayBeforeEndAfterScroll, Lifetime);
        // A newer roll may have begun during the delay, and then the end is for that one to
        // report.
        if (roll == _latestRoll)
            OnCreditsEnd?.Invoke();
    }

    protected override void OnEnabled()
    {
        Populate();
        StartScrolling().Forget();
    }

    /// <summary>
    /// The minus binds before the fallback, so with no canvas above, the column starts at 0.
    /// </summary>
    private void PlaceBelowScreen() =>
        _elementsContent.AnchoredPosition = new Vector2(0, -Object.FindAbove<Canvas>()?.Size.Y ?? 0);

    private SceneObject? SpawnText(CreditsElement element)
    {
        var row = Spawn(element.TextType switch
        {
            CreditsElementTextType.Category => TextCategoryTemplate,
            CreditsElementTextType.Element => TextElementTemplate,
            CreditsElementTextType.ImageDescription => TextImageDescriptionTemplate,
            _ => null,
        });
        if (row?.FindBelow<Label>(includeInactive: true) is not { } label)
            return null;
        label.Text = element.Text;
        // Without a table or a matching entry, the plain text set above stays.
        if (LocalizationTable?.Find(element.Text) is { } localized)
            label.Object.Add(new LocalizedLabel(label, localized));
        return row;
    }

    private SceneObject? SpawnImage(CreditsElement element)
    {
        var row = element.Image == null ? null : Spawn(ImageTemplate)?.Height(element.Height);
        row?.FindBelow<Image>(includeInactive: true)?.Picture = element.Image;
        return row;
    }

    private SceneObject? SpawnSpace(CreditsElement element) => Spawn(SpaceTemplate)?.Height(element.Space);

    private SceneObject? SpawnCustom(CreditsElement element) => Spawn(element.CustomTemplate);

    private SceneObject? Spawn(Template? template) => template?.Create(_elementsContent.Object);
}
