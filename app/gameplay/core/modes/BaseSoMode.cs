using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameModes.Result;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Gameplay.GameModes;

/// <summary>One way to play a playlist: who chooses the questions, the tries and lives, and the features that run.</summary>
/// <param name="features">Started and cleared in this order.</param>
/// <param name="healthPoints">0 plays without lives.</param>
public abstract class BaseSoMode(
    string modeId,
    LoopEventsRadio gameEventsRadio,
    BaseSoQuestionHost questionHost,
    IReadOnlyList<BaseSoFeature> features,
    string progressType = BaseSoMode.DEFAULT_PROGRESS_TYPE,
    int triesPerTurn = 0,
    int healthPoints = 0,
    bool limitQuestionsCount = false,
    bool showFeedback = false,
    BaseSoResult? result = null)
{
    public const string DEFAULT_PROGRESS_TYPE = "DefaultMode";

    private readonly LoopEventsRadio _gameEventsRadio = gameEventsRadio;
    private readonly int _triesPerTurn = triesPerTurn;
    private readonly int _healthPoints = healthPoints;
    private readonly bool _limitQuestionsCount = limitQuestionsCount;
    private readonly bool _showFeedback = showFeedback;
    private readonly BaseSoResult? _result = result;
    private readonly IReadOnlyList<BaseSoFeature> _features = features;

    /// <summary>The name under which this mode's level and completion are saved.</summary>
    public string ProgressType { get; set; } = progressType;

    public string ModeId { get; } = modeId;
    public BaseSoQuestionHost QuestionHost { get; set; } = questionHost;
    public abstract BaseSoState StateStartGame { get; }
    public abstract BaseSoState StateTurn { get; }

    public string Result(GameplayDataRadio gameplayDataRadio) => _result?.GetResult(gameplayDataRadio) ?? "";

    public void SetGameplayDataFromInitData(
        GameplayDataRadio gameplayDataRadio, ActivePlaylistRadio activePlaylistRadio, InitDataRadio initData) =>
        gameplayDataRadio.InitData(activePlaylistRadio, initData, _healthPoints, _triesPerTurn, _showFeedback);

    public virtual Task InitFeatures() => InitFeatures(_features);

    public virtual Task ClearFeatures() => ClearFeatures(_features);

    public virtual int GetQuestionCount(ActivePlaylistRadio activePlaylistRadio, InitDataRadio initDataRadio)
    {
        var available = activePlaylistRadio.RequiredPlaylist.Questions.Count;
        return _limitQuestionsCount ? Math.Min(available, initDataRadio.Loop.Count) : available;
    }

    /// <summary>
    /// Starts every feature, even past one that fails. The first failure ends the wait, as others may depend on it.
    /// </summary>
    protected Task InitFeatures(IEnumerable<BaseSoFeature> list) => Wait.All(list.Select(feature =>
    {
        var started = Attempt(feature.Init);
        _gameEventsRadio.GameCancelled += feature.Cancel;
        return started;
    }));

    protected Task ClearFeatures(IEnumerable<BaseSoFeature> list) => Task.WhenAll([.. list.Select(feature =>
    {
        var cleared = Attempt(feature.Clear);
        _gameEventsRadio.GameCancelled -= feature.Cancel;
        return cleared;
    })]);

    /// <summary>Turns a failure before the step's first wait into a failed task.</summary>
    private static async Task Attempt(Func<Task> step) => await step();
}
