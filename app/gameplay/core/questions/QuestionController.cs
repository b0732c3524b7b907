using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Asks the mode's host for questions at the right moments, counts the turns, and says when there are no more.</summary>
public sealed class QuestionController(
    GameplayDataRadio gameplayDataRadio, LoopEventsRadio loopEventsRadio, QuestionEventsRadio questionEventsRadio) : Component
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private BaseSoQuestionHost? _behaviour;

    private BaseSoQuestionHost Host => _behaviour ?? throw new InvalidOperationException("The game is not initialized.");
    private GameplayDataRadio.QuestionsData Questions => _gameplayDataRadio.Questions;
    private GameplayDataRadio.GameloopData Gameloop => _gameplayDataRadio.Gameloop;
    private bool IsLastTurn => Gameloop.CurrentTurn == Gameloop.TurnCount;

    public async Task Init()
    {
        Questions.NewCorrectAnswers = 0;
        _behaviour = _gameplayDataRadio.References.Mode.QuestionHost;
        await _behaviour.Init();
    }

    public async Task Clear() => await (_behaviour?.Clear() ?? Task.CompletedTask);

    public async Task CacheFirstQuestion()
    {
        Questions.CachedQuestions.Clear();
        if (await Host.CacheFirstQuestion() is { } first)
            Questions.CachedQuestions.Add(first);
        _questionEventsRadio.QuestionsCached?.Invoke(_gameplayDataRadio);
    }

    /// <summary>
    /// Starts a turn. False when the game is over instead: out of lives, of turns or of questions, or cancelled.
    /// </summary>
    public async Task<bool> TrySetQuestion()
    {
        var canPlay = _gameplayDataRadio.References.PlayersController.AllPlayersAlive() && !IsLastTurn;
        Log.Info("Try set question - " + Outcome(canPlay));
        Questions.CurrentQuestion?.Dispose();
        if (!canPlay)
            return false;

        Gameloop.CurrentTurn++;
        _loopEventsRadio.TurnStarted?.Invoke(_gameplayDataRadio);
        if ((Questions.CurrentQuestion = await Host.SetQuestion()) is not { } question)
        {
            // The result counts only the questions that were asked.
            Gameloop.CurrentTurn--;
            return false;
        }

        Log.Info("Set New Question : " + question.Id);
        if (Gameloop.IsCancelled)
            return false;
        _questionEventsRadio.QuestionUpdated?.Invoke(_gameplayDataRadio);
        return true;
    }

    /// <summary>False on the last turn, where the event is raised all the same: it also has the feedbacks preloaded.</summary>
    public async Task<bool> TryCacheNextQuestions()
    {
        var hasNextTurn = !IsLastTurn;
        Log.Info("Try cache next questions - " + Outcome(hasNextTurn));
        if (hasNextTurn)
            Questions.CachedQuestions = [.. (await Host.CacheNextQuestions()).Select(candidate => new QuestionData(candidate))];
        _questionEventsRadio.QuestionsCached?.Invoke(_gameplayDataRadio);
        return hasNextTurn;
    }

    protected override void OnCreated()
    {
        _gameplayDataRadio.References.QuestionController = this;
        _loopEventsRadio.GameEnded += OnGameEnded;
    }

    protected override void OnDestroyed() => _loopEventsRadio.GameEnded -= OnGameEnded;

    private static string Outcome(bool isSuccess) => isSuccess ? "Success" : "Failure";

    private void OnGameEnded(GameplayDataRadio _)
    {
        Questions.CurrentQuestion?.Dispose();
        foreach (var cached in Questions.CachedQuestions)
            cached.Dispose();
        Questions.CurrentQuestion = null;
    }
}
