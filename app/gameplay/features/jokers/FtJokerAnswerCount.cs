/*
 * Reveals the number of right answers to the current question in a label of its own. Init creates
 * the label hidden, or keeps the one it has, and subscribes to the ends of the turn and of the
 * game, both of which hide it. Buying the joker writes the count to a localization variable and
 * then activates the label.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Tells, until the turn ends, how many of the answers are right.</summary>
public sealed class FtJokerAnswerCount(
    string id, JokerContext context, JokerParts parts, Template<FtLabel> answerCountLabelTemplate)
    : BaseFtJoker(id, context, parts)
{
    public const string LOCAL_VAR_GRP_NAME = "feature_joker_answer_count";
    public const string LOCAL_VAR_ANSWER_NAME = "answer_count";

    private readonly Template<FtLabel> _answerCountLabelTemplate = answerCountLabelTemplate;
    private FtLabel? _answerCountLabel;

    public override Task Init()
    {
        _answerCountLabel = _answerCountLabel.OrNull()
            ?? _answerCountLabelTemplate.Create(GameplayData.References.DisplayHandler.AnswerContainer).Inactive();
        LoopEvents.TurnEnded += HideLabel;
        LoopEvents.GameEnded += HideLabel;
        return base.Init();
    }

    public override Task Clear()
    {
        LoopEvents.TurnEnded -= HideLabel;
        LoopEvents.GameEnded -= HideLabel;
        return base.Clear();
    }

    protected override Task UseJoker()
    {
        var count = GameplayData.Questions.CurrentQuestion?.CorrectAnswers.Count ?? 0;
        // Set before the label is activated, so that the text appears with this question's count;
        // without a current question the count is 0.
        LocalizationExtensions.SetLocalVariableValue(LOCAL_VAR_GRP_NAME, LOCAL_VAR_ANSWER_NAME, count);
        _answerCountLabel?.Object.SetActive(true);
        return Task.CompletedTask;
    }

    private void HideLabel(GameplayDataRadio _) => _answerCountLabel?.Object.SetActive(false);
}
