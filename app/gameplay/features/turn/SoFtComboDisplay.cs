/*
 * Feedback writes the current combo into the label, and the introduction of a question decides
 * whether the label shows. The two flags hide a combo of zero and hide the label during feedback.
 * Init creates the label or takes back the one that Clear hid.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the local player's run of right answers.</summary>
public sealed class SoFtComboDisplay(
    GameplayDataRadio gameplayDataRadio,
    QuestionEventsRadio questionEventsRadio,
    Template<FtLabel> displayTemplate,
    bool hideComboWhenNull,
    bool hideComboDuringFeedbacks) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly Template<FtLabel> _displayTemplate = displayTemplate;
    private readonly bool _hideComboWhenNull = hideComboWhenNull;
    private readonly bool _hideComboDuringFeedbacks = hideComboDuringFeedbacks;
    private FtLabel? _display;

    public override Task Init()
    {
        // Inactive applies only to a label created here, as the call binds to the right side of
        // the ??.
        _display = _display.OrNull() ?? _displayTemplate.Create(_gameplayDataRadio.References.DisplayHandler.TitleContainer)
            .Inactive();
        _questionEventsRadio.QuestionIntroduced += ShowCombo;
        _questionEventsRadio.FeedbackIntroduced += UpdateCombo;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _display?.Object.SetActive(false);
        _questionEventsRadio.QuestionIntroduced -= ShowCombo;
        _questionEventsRadio.FeedbackIntroduced -= UpdateCombo;
        return Task.CompletedTask;
    }

    /// <summary>
    /// With the flag set, a combo of 0 is hidden and 1 is shown; without it, both are shown.
    /// </summary>
    private bool IsWorthShowing(GameplayDataRadio data) => !_hideComboWhenNull || data.Players.Local.Combo > 0;

    /// <summary>
    /// Changes only the visibility; the text is the one UpdateCombo wrote at the last feedback.
    /// </summary>
    private void ShowCombo(GameplayDataRadio data) => _display?.Object.SetActive(IsWorthShowing(data));

    private void UpdateCombo(GameplayDataRadio data)
    {
        // Written even if the label is hidden in the next step: a combo of 3 reached during a
        // hidden feedback then appears with the next question.
        _display?.Label.Text = data.Players.Local.Combo.ToStringCached();
        _display?.Object.SetActive(!_hideComboDuringFeedbacks && IsWorthShowing(data));
    }
}
