/*
 * Writes the current turn and the number of turns into a header label, once in Init and again
 * whenever a turn starts. The label is created on first use, hidden by Clear and shown again by
 * the next Init.
 */
using System.Globalization;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Features;

public sealed class SoFtQuestionNumber(
    Template<FtLabel> questionNumberLabelTemplate, GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio) : BaseSoFeature
{
    /// <summary>
    /// The turn comes first, then the count: the third of ten gives 3/10.
    /// </summary>
    public const string QUESTION_NUMBER = "{0}/{1}";

    private readonly Template<FtLabel> _questionNumberLabelTemplate = questionNumberLabelTemplate;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private FtLabel? _questionNumberLabel;

    public override Task Init()
    {
        _questionNumberLabel = _questionNumberLabel.OrNull()
            ?? _questionNumberLabelTemplate.Create(_gameplayDataRadio.References.DisplayHandler.HeaderContainer);
        _questionNumberLabel.Object.SetActive(true);
        // Fills the label before the first TurnStarted, which would otherwise find the template's
        // text or the last game's number on show. The turn is given as 1 and not read from the
        // game loop.
        DisplayQuestionNumber(_gameplayDataRadio.Gameloop.TurnCount, currentTurn: 1);
        // Of the two overloads, the one that takes the game data is subscribed.
        _loopEventsRadio.TurnStarted += DisplayQuestionNumber;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _questionNumberLabel?.Object.SetActive(false);
        _loopEventsRadio.TurnStarted -= DisplayQuestionNumber;
        return Task.CompletedTask;
    }

    private void DisplayQuestionNumber(GameplayDataRadio data) =>
        DisplayQuestionNumber(data.Gameloop.TurnCount, data.Gameloop.CurrentTurn);

    private void DisplayQuestionNumber(int turnCount, int currentTurn) =>
        _questionNumberLabel?.Label.Text = string.Format(CultureInfo.InvariantCulture, QUESTION_NUMBER, currentTurn, turnCount);
}
