using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameplayStates;

/// <summary>One question. It follows itself for as long as a question can be set and the next ones cached.</summary>
public abstract class BaseSoStateNewTurn : BaseSoState
{
    private bool _setQestionSuccess;
    private bool _cacheNextQuestionsSuccess;

    public override async Task DoState(GameplayDataRadio gameplayDataRadio)
    {
        var questions = gameplayDataRadio.References.QuestionController;
        _setQestionSuccess = await questions.TrySetQuestion();
        if (!_setQestionSuccess)
            return;

        var caching = questions.TryCacheNextQuestions();
        await Wait.All(caching, DoTurn(gameplayDataRadio));
        _cacheNextQuestionsSuccess = await caching;
    }

    protected override bool _TryGetNextState(GameplayDataRadio gameplayDataRadio, [NotNullWhen(true)] out BaseSoState? nextState)
    {
        nextState = _setQestionSuccess && _cacheNextQuestionsSuccess ? this : null;
        return nextState != null;
    }

    /// <summary>The players' part of the turn, retries included.</summary>
    protected abstract Task DoTurn(GameplayDataRadio gameplayDataRadio);
}
