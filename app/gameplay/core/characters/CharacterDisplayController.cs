using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Modifiers;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Has a character comment on each moment of the game, and so paces it: the game, the question, the correction and the feedback
/// each wait for an event that is raised here once the line is said. A line that fails is logged, and its event still raised.
/// </summary>
public sealed class CharacterDisplayController(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    SceneObject container,
    Image characterImage,
    Label bubbleLabel,
    ModifierController omBubbleModifier,
    ModifierController omCharacterModifier) : Component
{
    public const int CHARACTER_START_DELAY = 2000;
    public const int CHARACTER_IDLE_DELAY = 1500;
    public const int CHARACTER_ANSWER_DELAY = 1500;
    public const int ENDGAME_BUBBLE_FADE_OUT_DELAY = 2000;

    /// <summary>The modifiers must have rewound by then, for they pause with the container.</summary>
    public const int CHARACTER_DISAPPEAR_DELAY = 500;

    private const int UNTIL_REPLACED = 0;

    /// <summary>A game is won with more than this share of right answers.</summary>
    private const float WINNING_SHARE = 0.8f;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly SceneObject _container = container;
    private readonly Image _characterImage = characterImage;
    private readonly Label _bubbleLabel = bubbleLabel;
    private readonly ModifierController _omBubbleModifier = omBubbleModifier;
    private readonly ModifierController _omCharacterModifier = omCharacterModifier;
    private readonly CharacterRoster _characters = new();
    private readonly HashSet<string> _readied = [];

    /// <summary>Numbers the lines: a timed one hides the display only if it is still the latest.</summary>
    private int _displayCall;

    private int _answerCount;
    private string? _characterName;

    private GameplayDataRadio.QuestionsData Questions => _gameplayDataRadio.Questions;
    private bool IsGameCancelled => _gameplayDataRadio.Gameloop.IsCancelled;

    public static void RestartModifersIfNeeded(FadeGroup group, ModifierController modifiers)
    {
        if (group.Alpha == 0)
            modifiers.StartAllModifiers();
    }

    public Task SetCharacterData(IEnumerable<string> names) => _characters.Reconcile(names);

    /// <inheritdoc cref="CharacterRoster.Get"/>
    public CharacterData? GetCharacter(string? name) => _characters.Get(name);

    public bool IsDisplayActive() => _container.IsActive;

    public Task WaitUntilLoadingFinished() => Wait.While(() => _characters.IsLoading, Lifetime);

    public Task WaitWhileDisplayActive(bool active) =>
        Wait.While(() => IsDisplayActive() == active && !IsGameCancelled, Lifetime);

    /// <summary>
    /// Says a line of that moment, and leaves after the delay, in milliseconds. Without a delay the line stays.
    /// </summary>
    public async Task SetDisplay(string? name, CharacterState state, CharacterDialogKey key, int delay)
    {
        var call = ++_displayCall;
        await SetDisplay(name, state, key);
        if (delay <= UNTIL_REPLACED)
            return;

        await Wait.Milliseconds(delay, Lifetime);
        if (call == _displayCall)
            await HideDisplay(() => call == _displayCall);
    }

    public async Task SetDisplay(string? name, CharacterState state, CharacterDialogKey key)
    {
        try
        {
            if (GetCharacter(name) is { } character)
                await SetDisplay(name, character.GetSprite(state), await character.GetDialogText(key, CancellationToken.None));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Says the sentence, which stays until it is replaced or hidden.</summary>
    public void SetDisplay(string? name, CharacterState state, string sentence)
    {
        _displayCall++;
        SetDisplay(name, GetCharacter(name)?.GetSprite(state), sentence).Forget();
    }

    public async Task SetDisplay(string? name, IPicture? sprite, string sentence)
    {
        if (name != _characterName && IsDisplayActive())
        {
            _container.SetActive(false);
            await Wait.NextFrame(Lifetime);
        }

        _characterName = name;
        _container.SetActive(true);
        _omBubbleModifier.PlayAllModifiersForward();
        _omCharacterModifier.PlayAllModifiersForward();
        UiClip.CharacterShown.Play();
        _characterImage.Picture = sprite;
        _bubbleLabel.Text = sentence;
    }

    /// <summary>
    /// Plays the entrance backwards. The container is deactivated only if a condition is given, and holds by then.
    /// </summary>
    public async Task HideDisplay(Func<bool>? condition = null)
    {
        _omBubbleModifier.RewindAllModifiers();
        _omCharacterModifier.RewindAllModifiers();
        UiClip.CharacterHidden.Play();
        await Wait.Milliseconds(CHARACTER_DISAPPEAR_DELAY, Lifetime);
        if (condition?.Invoke() == true)
            _container.SetActive(false);
    }

    protected override void OnCreated() => _gameplayDataRadio.References.CharacterDisplayController = this;

    protected override void OnEnabled()
    {
        _loopEventsRadio.GameStarted += OnGameStarted;
        _loopEventsRadio.GameEnded += OnGameEnded;
        _questionEventsRadio.QuestionsCached += OnNextQuestionsCached;
        _questionEventsRadio.QuestionUpdated += OnQuestionUpdated;
        _playerEventsRadio.AllPlayersAnswered += OnAllPlayersAnswered;
    }

    protected override void OnDisabled()
    {
        _loopEventsRadio.GameStarted -= OnGameStarted;
        _loopEventsRadio.GameEnded -= OnGameEnded;
        _questionEventsRadio.QuestionsCached -= OnNextQuestionsCached;
        _questionEventsRadio.QuestionUpdated -= OnQuestionUpdated;
        _playerEventsRadio.AllPlayersAnswered -= OnAllPlayersAnswered;
    }

    private static (CharacterState Pose, CharacterDialogKey Moment) VerdictOn(PlayerData player) => player switch
    {
        { IsCorrect: true } => (CharacterState.Win, CharacterDialogKey.Win),
        { CorrectAnswers: 0, WrongAnswers: 0 } => (CharacterState.Lose, CharacterDialogKey.Nothing),
        { CorrectAnswers: 0 } => (CharacterState.Lose, CharacterDialogKey.Lose),
        _ => (CharacterState.Lose, CharacterDialogKey.Almost),
    };

    private void OnGameStarted(GameplayDataRadio _) => IntroduceGame().Forget();

    private void OnQuestionUpdated(GameplayDataRadio _) => IntroduceQuestion().Forget();

    private void OnAllPlayersAnswered(GameplayDataRadio _) => CommentOnAnswer().Forget();

    private void OnGameEnded(GameplayDataRadio _) => CommentOnGame().Forget();

    private void OnNextQuestionsCached(GameplayDataRadio radio)
    {
        IEnumerable<QuestionData?> atHand = [.. radio.Questions.CachedQuestions, radio.Questions.CurrentQuestion];
        LoadCharacters([.. atHand.Select(question => question?.GetCharacterId() ?? "").Where(name => name.Length > 0)]).Forget();
    }

    private async Task LoadCharacters(string[] names)
    {
        await SetCharacterData(names);
        await ReadyPoses([.. names, CharacterData.DEFAULT_CHARACTER]);
    }

    private async Task IntroduceGame()
    {
        await WaitUntilLoadingFinished();
        var name = Questions.CachedQuestions.FirstOrDefault()?.GetCharacterId();
        await SetDisplay(name, CharacterState.Idle, CharacterDialogKey.Start, UNTIL_REPLACED);
        await Wait.Milliseconds(CHARACTER_START_DELAY, Lifetime);
        _loopEventsRadio.GameIntroduced?.Invoke(_gameplayDataRadio);
    }

    private async Task IntroduceQuestion()
    {
        Log.Info("Try to Set Character Display");
        var name = Questions.CurrentQuestion?.GetCharacterId();
        await SetDisplay(name, CharacterState.Idle, CharacterDialogKey.Idle, CHARACTER_IDLE_DELAY);
        if (!IsGameCancelled)
            _questionEventsRadio.QuestionIntroduced?.Invoke(_gameplayDataRadio);
    }

    private async Task CommentOnAnswer()
    {
        var (references, question, answerCount) = (_gameplayDataRadio.References, Questions.CurrentQuestion, ++_answerCount);
        var name = question?.GetCharacterId();
        await SetDisplay(name, CharacterState.Idle, CharacterDialogKey.Wait, UNTIL_REPLACED);
        await references.Controller.WaitUntilCorrectionFinished();

        // The players' controller waits just as long, and the features expect its scores and lives before the feedback.
        await Wait.While(() => references.PlayersController.IsCorrecting, Lifetime);
        if (IsGameCancelled)
            return;

        _questionEventsRadio.FeedbackIntroduced?.Invoke(_gameplayDataRadio);
        var (pose, moment) = VerdictOn(_gameplayDataRadio.Players.Local);
        await SetDisplay(name, pose, moment, CHARACTER_ANSWER_DELAY);

        // A quick player is at the next question by now, or has given a second answer that is not corrected yet.
        if (!IsGameCancelled && answerCount == _answerCount && Questions.CurrentQuestion is { } current && current == question)
            _questionEventsRadio.FeedbackDisplayed?.Invoke(_gameplayDataRadio);
    }

    private async Task CommentOnGame()
    {
        Log.Info("Game ended, set good sprite and dialog");
        var players = _gameplayDataRadio.Players;
        var isOutOfLives = players.UseHealthPoints && players.Local.HealthPoints < 1;
        var isWon = !isOutOfLives && (float)players.Local.Score / _gameplayDataRadio.Gameloop.CurrentTurn > WINNING_SHARE;
        var (pose, moment) =
            isWon ? (CharacterState.Win, CharacterDialogKey.EndWin) : (CharacterState.Idle, CharacterDialogKey.EndLose);

        var name = (Questions.CurrentQuestion ?? Questions.CachedQuestions.FirstOrDefault())?.GetCharacterId() ?? _characterName;
        if (!string.IsNullOrEmpty(name))
            await SetDisplay(name, pose, moment, UNTIL_REPLACED);
        await Wait.Milliseconds(ENDGAME_BUBBLE_FADE_OUT_DELAY, Lifetime);
        _omBubbleModifier.RewindAllModifiers();
    }

    /// <summary>
    /// The poses of each character, once loaded, are rasterised off the main loop at the size of the portrait, so that no
    /// frame in which one comes on or changes pose waits for that. The portrait's size does not hang on what it shows.
    /// </summary>
    private async Task ReadyPoses(string[] names)
    {
        foreach (var character in names.Select(GetCharacter).OfType<CharacterData>().ToArray())
        {
            if (!_readied.Add(character.Name))
                continue;
            foreach (var pose in Enum.GetValues<CharacterState>())
                await _characterImage.Prepare(character.GetSprite(pose));
        }
    }
}
