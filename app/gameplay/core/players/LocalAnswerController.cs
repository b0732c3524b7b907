/*
 * Keeps the answers toggled through SelectAnswer, and hands a copy of them to the
 * PlayersController when ValidateAnswer is called. Submitting does not empty the selection: the
 * end of the turn or game, a retried question or destruction does. It puts itself in the shared
 * References on creation, and subscribes to the events on start.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>The answers that the local player has selected, until they are submitted.</summary>
public sealed class LocalAnswerController(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    PlayerEventsRadio playerEventsRadio) : Component
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly List<string> _selectedAnswers = [];

    public int SelectedAnswersCount => _selectedAnswers.Count;

    /// <summary>A copy, in the order of selection.</summary>
    public string[] SelectedAnswers => [.. _selectedAnswers];

    private int LocalPlayerId => _gameplayDataRadio.Players.LocalPlayerId;

    /// <summary>Toggles the answer, and tells whether it is now selected.</summary>
    public bool SelectAnswer(string answer)
    {
        // Remove both looks up and deselects: it returns false if the answer was absent, which is
        // then added at the end. With A and B selected, choosing A leaves B, and choosing A again
        // gives B, A.
        var select = !_selectedAnswers.Remove(answer);
        if (select)
            _selectedAnswers.Add(answer);
        // Raised after the change, so listeners receive the new selection, for a deselection too.
        _playerEventsRadio.LocalAnswerSelected?.Invoke(_gameplayDataRadio, LocalPlayerId, SelectedAnswers, answer, select);
        return select;
    }

    public void ValidateAnswer()
    {
        // With no current question nothing is submitted, and the selection stays.
        if (_gameplayDataRadio.Questions.CurrentQuestion is { } question)
            _gameplayDataRadio.References.PlayersController.SetPlayerAnswer(LocalPlayerId, SelectedAnswers, question);
    }

    public void ClearSelectedAnswers() => _selectedAnswers.Clear();

    protected override void OnCreated() => _gameplayDataRadio.References.LocalAnswerController = this;

    protected override void OnStarted()
    {
        _loopEventsRadio.TurnEnded += ClearSelectedAnswers;
        _loopEventsRadio.GameEnded += ClearSelectedAnswers;
        _questionEventsRadio.QuestionRetried += ClearSelectedAnswers;
    }

    protected override void OnDestroyed()
    {
        ClearSelectedAnswers();
        _loopEventsRadio.TurnEnded -= ClearSelectedAnswers;
        _loopEventsRadio.GameEnded -= ClearSelectedAnswers;
        _questionEventsRadio.QuestionRetried -= ClearSelectedAnswers;
    }

    private void ClearSelectedAnswers(GameplayDataRadio _) => ClearSelectedAnswers();
}
