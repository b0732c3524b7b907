using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Follows the player's level: asks first what was answered wrong, then what is new, then what was answered right, each at a
/// difficulty drawn around the level. So that they can be drawn in advance, it chooses the next question for both outcomes.
/// </summary>
public sealed class SoQuestionHostWithDifficulty(
    GameplayDataRadio gameplayDataRadio,
    ActivePlaylistRadio activePlaylistRadio,
    PlayerEventsRadio playerEventsRadio,
    bool playWithBoosts) : BaseSoQuestionHost
{
    public const int BOOST_INCREASE_MIN = 3;
    public const int BOOST_INCREASE_MAX = 6;
    public const int BOOST_DECREASE_MIN = 5;
    public const int BOOST_DECREASE_MAX = 10;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly bool _playWithBoosts = playWithBoosts;
    private readonly QuestionPool _questionsByDiff_Wrong = new();
    private readonly QuestionPool _questionsByDiff_New = new();
    private readonly QuestionPool _questionsByDiff_Right = new();
    private readonly BoostCooldown _increaseBoostCooldown =
        new(BOOST_INCREASE_MIN, BOOST_INCREASE_MAX, "Boost Increase Chances!");
    private readonly BoostCooldown _decreaseBoostCooldown =
        new(BOOST_DECREASE_MIN, BOOST_DECREASE_MAX, "Boost Decrease Chances!");

    /// <summary>The level that comes with each cached candidate, in the same order.</summary>
    private readonly List<float> _cachedDifficulties = [];

    private CompletionDatabase? _completionDatabase;
    private DifficultyData? _difficulty;
    private string _progressType = "";

    public float Difficulty
    {
        get => Level.Difficulty;
        set => Level.Difficulty = value;
    }

    private DifficultyData Level => _difficulty ?? throw NoGame();
    private CompletionDatabase Completion => _completionDatabase ?? throw NoGame();
    private QuestionPool[] PoolsByPriority => [_questionsByDiff_Wrong, _questionsByDiff_New, _questionsByDiff_Right];
    private List<QuestionData> RemainingQuestions => [.. PoolsByPriority.SelectMany(pool => pool.Questions)];

    public override async Task Init()
    {
        if (_playWithBoosts)
        {
            _increaseBoostCooldown.Launch();
            _decreaseBoostCooldown.Launch();
        }

        var playlist = _activePlaylistRadio.RequiredPlaylist;
        await InitProgress(playlist);
        SortQuestionsByDifficulty(playlist);
    }

    public override Task Clear()
    {
        (_difficulty, _completionDatabase, _progressType) = (null, null, "");
        ClearQuestions();
        _playerEventsRadio.LocalPlayerAnswered -= OnLocalPlayerAnswered;
        return Task.CompletedTask;
    }

    public override Task<QuestionData?> CacheFirstQuestion() =>
        Task.FromResult(ChooseQuestion(Difficulty, GetDifficultyIncreaseMode(Difficulty)));

    /// <summary>The candidate for a wrong answer, then the one for a right answer; fewer as the pools run out.</summary>
    public override Task<List<QuestionData>> CacheNextQuestions()
    {
        var current = _gameplayDataRadio.Questions.CurrentQuestion ?? throw NoGame();
        List<QuestionData> candidates = [];
        foreach (var answerCorrect in (bool[])[false, true])
        {
            var level = ShiftDifficulty(answerCorrect, current);
            if (ChooseQuestion(level, GetDifficultyIncreaseMode(Difficulty)) is not { } candidate)
                continue;
            candidates.Add(candidate);
            _cachedDifficulties.Add(level);
        }

        return Task.FromResult(candidates);
    }

    /// <summary>This is when the level moves, so the step of a game's last answer is never saved.</summary>
    public override Task<QuestionData?> SetQuestion()
    {
        var cached = _gameplayDataRadio.Questions.CachedQuestions;
        if (cached.Count == 0)
            return Task.FromResult<QuestionData?>(null);

        var index = _gameplayDataRadio.Players.Local.IsCorrect ? cached.Count - 1 : 0;
        if (_cachedDifficulties.Count > 0)
            Difficulty = _cachedDifficulties[index];
        _cachedDifficulties.Clear();

        var chosen = cached[index];
        cached.RemoveAt(index);
        foreach (var unplayed in cached)
        {
            unplayed.Dispose();
            SelectDictionary(unplayed).Add(unplayed);
        }

        cached.Clear();
        return Task.FromResult<QuestionData?>(chosen);
    }

    private static InvalidOperationException NoGame() => new("The question host has no game under way.");

    private async Task InitProgress(ActivePlaylistData playlist)
    {
        var cancellation = _gameplayDataRadio.Gameloop.GameToken;
        var progressType = _gameplayDataRadio.References.Mode.ProgressType;
        var saved = await SaveDifficultyData.LoadFromDisk(progressType, _activePlaylistRadio.GetProgressId());
        var completion = new CompletionDatabase(progressType);
        await completion.LoadPlaylist(playlist);

        // A game cancelled during a slow load may be cleared already, and nothing would undo what follows.
        cancellation.ThrowIfCancellationRequested();
        (_difficulty, _completionDatabase, _progressType) = (new DifficultyData(saved), completion, progressType);
        _playerEventsRadio.LocalPlayerAnswered += OnLocalPlayerAnswered;
    }

    private void SortQuestionsByDifficulty(ActivePlaylistData playlist)
    {
        ClearQuestions();
        foreach (var question in playlist.Questions)
            SelectDictionary(question).Add(question);
    }

    private void ClearQuestions()
    {
        foreach (var pool in PoolsByPriority)
            pool.Clear();
        _cachedDifficulties.Clear();
    }

    private QuestionPool SelectDictionary(QuestionData question) =>
        !Completion.TryGetValue(question, out var wasRight) ? _questionsByDiff_New
        : wasRight ? _questionsByDiff_Right
        : _questionsByDiff_Wrong;

    private QuestionPool SelectDictionaryByPriority() =>
        PoolsByPriority.FirstOrDefault(pool => !pool.IsEmpty, _questionsByDiff_Right);

    private QuestionData? ChooseQuestion(float difficulty, DifficultyIncreaseMode increaseMode)
    {
        Log.Info("Trying to choose a question");
        var question = SelectDictionaryByPriority().TakeNearest(DifficultyRules.GetDifficulty(difficulty, increaseMode));
        if (question == null)
            Log.Error($"Difficulty error : {int.MaxValue}");
        else
            Log.Info("Found by difficulty: " + question.Id);
        return question;
    }

    private float ShiftDifficulty(bool answerCorrect, QuestionData currentQuestion)
    {
        var remaining = RemainingQuestions;
        var alike = remaining.Count(question => question.Difficulty == currentQuestion.Difficulty);
        return DifficultyRules.ShiftDifficulty(Difficulty, answerCorrect, currentQuestion.Difficulty, alike, remaining.Count);
    }

    /// <summary>Each call counts as one choice for the boosts' cooldowns.</summary>
    private DifficultyIncreaseMode GetDifficultyIncreaseMode(float difficulty) => !_playWithBoosts
        ? DifficultyIncreaseMode.Random
        : (_increaseBoostCooldown.CountChoice(), _decreaseBoostCooldown.CountChoice()) switch
        {
            (true, true) => ResolveDifficultyIncreaseModeConflict(difficulty),
            (true, false) => DifficultyIncreaseMode.BoostIncreaseChances,
            (false, true) => DifficultyIncreaseMode.BoostDecreaseChances,
            _ => DifficultyIncreaseMode.Random,
        };

    private DifficultyIncreaseMode ResolveDifficultyIncreaseModeConflict(float difficulty)
    {
        var remaining = RemainingQuestions;
        var easier = remaining.Count(question => question.Difficulty < difficulty);
        var harder = remaining.Count(question => question.Difficulty > difficulty);
        Log.Info($"Conflict resolved: boost {(easier < harder ? "Decrease" : "Increase")} Chances!");
        return easier < harder ? DifficultyIncreaseMode.BoostDecreaseChances : DifficultyIncreaseMode.BoostIncreaseChances;
    }

    private void OnLocalPlayerAnswered(GameplayDataRadio gameplayData, int localPlayerId, string[] answers)
    {
        if (_gameplayDataRadio.Questions.CurrentQuestion is not { } question)
            return;
        UpdateProgress(question, _gameplayDataRadio.Players.Local.IsCorrect);

        // A save that fails must not keep the answer from being corrected. The next one writes everything again.
        Log.Guard(this, static host => host.SaveProgress());
    }

    private void UpdateProgress(QuestionData question, bool correct)
    {
        var completion = Completion.GetData(question).Completion;
        if (correct && !completion.GetValueOrDefault(question.Id))
            _gameplayDataRadio.Questions.NewCorrectAnswers++;
        completion[question.Id] = correct;
    }

    /// <summary>
    /// A disk that refuses is the player's to hear of, not a fault of the game's. Each file is tried, so that the disk keeps
    /// each refused one for a later write. Written on the writer thread, so that the frame of the tap does not wait for the
    /// disk; the quit waits for them.
    /// </summary>
    private void SaveProgress()
    {
        Saved(new SaveDifficultyData(Level).SaveInBackground(_progressType, _activePlaylistRadio.GetProgressId())).Forget();
        foreach (var unit in Completion.SaveInBackground())
            Saved(unit).Forget();

        static async Task Saved(Task saving)
        {
            try
            {
                await saving;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Error($"The progress could not be saved: {exception.Message}");
            }
        }
    }
}
