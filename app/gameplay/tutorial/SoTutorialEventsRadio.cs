using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Tutorial;

public sealed class SoTutorialEventsRadio
{
    /// <param name="sentenceId">From 0 within its step.</param>
    public delegate void SentenceEvent(GameplayDataRadio gameplayDataRadio, int sentenceId);

    public SentenceEvent? SentenceDisplayed;

    /// <summary>The player has dismissed the line; its step waits for this.</summary>
    public SentenceEvent? SentenceHidden;
}
