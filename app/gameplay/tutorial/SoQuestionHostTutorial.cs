/*
 * Init indexes the playlist's questions by id, caches the one for the current step and announces
 * it. The step comes from the running tutorial mode, at the index of the current turn, and its
 * question id is looked up in that dictionary. SetQuestion reads the shared cache instead, so a
 * question has to be cached before it can be set.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;

namespace Orvane.Tavrenic.Gameplay.Tutorial;

/// <summary>Serves the question that each step names, and records no progress.</summary>
public sealed class SoQuestionHostTutorial(
    GameplayDataRadio gameplayDataRadio, QuestionEventsRadio questionEventsRadio, ActivePlaylistRadio activePlayListRadio)
    : BaseSoQuestionHost
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly ActivePlaylistRadio _activePlayListRadio = activePlayListRadio;
    private readonly Dictionary<string, QuestionData> _questionsById = [];

    /// <summary>Also caches the first question, which other modes leave to their start state.</summary>
    public override async Task Init()
    {
        // Assigning by key lets a repeated id replace the earlier question, where Add would throw.
        foreach (var question in _activePlayListRadio.RequiredPlaylist.Questions)
            _questionsById[question.Id] = question;

        // Has to follow the loop, because the lookup needs the filled dictionary.
        if (await CacheFirstQuestion() is { } first)
            _gameplayDataRadio.Questions.CachedQuestions.Add(first);
        _questionEventsRadio.QuestionsCached?.Invoke(_gameplayDataRadio);
    }

    public override Task Clear()
    {
        _questionsById.Clear();
        return Task.CompletedTask;
    }

    public override Task<QuestionData?> CacheFirstQuestion() => Task.FromResult<QuestionData?>(GetStepQuestion());

    public override Task<List<QuestionData>> CacheNextQuestions() => Task.FromResult<List<QuestionData>>([GetStepQuestion()]);

    /// <summary>
    /// Takes the first cached question without removing it, or null if the cache is empty.
    /// </summary>
    public override Task<QuestionData?> SetQuestion() =>
        Task.FromResult(_gameplayDataRadio.Questions.CachedQuestions.FirstOrDefault());

    /// <summary>
    /// Throws if the playlist lacks the step's question or the turn is beyond the last step: with
    /// five steps, turns 0 to 4 are valid.
    /// </summary>
    private QuestionData GetStepQuestion() =>
        _questionsById[SoModeTutorial.Of(_gameplayDataRadio).TutorialSteps[_gameplayDataRadio.Gameloop.CurrentTurn].QuestionId];
}
