using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Gameplay.Tutorial;

/// <summary>One step of the tutorial: its features come on, the characters say their lines, and its question is played.</summary>
public sealed class SoStateTutorialStep(SoTutorialEventsRadio tutorialEvents, string questionId) : BaseSoState
{
    private readonly SoTutorialEventsRadio _tutorialEvents = tutorialEvents;
    private bool _isQuestionSet;

    public string QuestionId { get; } = questionId;

    /// <summary>On from this step to the end of the tutorial. They start before the step's own.</summary>
    public IReadOnlyList<BaseSoFeature> NewFeatures { get; init; } = [];

    /// <summary>On for this step alone. They are not told of a cancellation.</summary>
    public IReadOnlyList<BaseSoFeature> StepFeatures { get; init; } = [];

    public IReadOnlyList<string> CharactersToLoad { get; init; } = [];

    /// <summary>Each line, under the name of the character who says it.</summary>
    public IReadOnlyList<LocalizedSentence> IntroDialogs { get; init; } = [];

    public override async Task DoState(GameplayDataRadio gameplayDataRadio)
    {
        var references = gameplayDataRadio.References;
        try
        {
            var newFeatures = SoModeTutorial.Of(gameplayDataRadio).InitNewFeatures(NewFeatures);
            await Wait.All([newFeatures, .. StepFeatures.Select(feature => feature.Init())]);
            await ShowIntroDial(gameplayDataRadio);
            await references.QuestionDisplayController.WaitUntilPreLoadingFinished(displayLoadingIndicator: true);
            _isQuestionSet = await references.QuestionController.TrySetQuestion();
            if (_isQuestionSet)
            {
                await Wait.All(
                    references.QuestionController.TryCacheNextQuestions(),
                    SoStateNewTurnSinglePlayer.WaitForAnswerAndTurnEnd(gameplayDataRadio));
            }
        }
        finally
        {
            await Task.WhenAll(StepFeatures.Select(feature => feature.Clear()));
        }
    }

    // A question that could not be set, for lack of lives, leaves the turn as it was: the next step would be this one again.
    protected override bool _TryGetNextState(GameplayDataRadio gameplayDataRadio, [NotNullWhen(true)] out BaseSoState? nextState)
    {
        nextState = _isQuestionSet ? SoModeTutorial.Of(gameplayDataRadio).NextStep : null;
        return nextState != null;
    }

    /// <summary>The last line is left on screen, for the question's introduction to replace.</summary>
    private async Task ShowIntroDial(GameplayDataRadio data)
    {
        var display = data.References.CharacterDisplayController;
        QuestionData?[] questions = [data.Questions.CurrentQuestion, data.Questions.CachedQuestions.FirstOrDefault()];
        var askers = questions.Select(question => question?.GetCharacterId() ?? "").Where(name => name.Length > 0);
        await display.SetCharacterData(CharactersToLoad.Union(askers));

        foreach (var (id, line) in IntroDialogs.Index())
        {
            if (!data.Gameloop.IsCancelled && display.IsDisplayActive())
                await display.HideDisplay();
            if (data.Gameloop.IsCancelled)
                return;

            display.SetDisplay(line.Key, CharacterState.Idle, await line.Value.GetStringAsync());
            _tutorialEvents.SentenceDisplayed?.Invoke(data, id);
            await WaitUntilDismissed(data, display.Lifetime);
        }
    }

    private async Task WaitUntilDismissed(GameplayDataRadio data, CancellationToken cancellation)
    {
        var isDismissed = false;
        _tutorialEvents.SentenceHidden += Dismiss;
        try
        {
            await Wait.Until(() => isDismissed || data.Gameloop.IsCancelled, cancellation);
        }
        finally
        {
            _tutorialEvents.SentenceHidden -= Dismiss;
        }

        void Dismiss(GameplayDataRadio _, int sentenceId) => isDismissed = true;
    }
}
