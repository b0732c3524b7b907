using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameModes;

/// <summary>One way to play a playlist.</summary>
public abstract class BaseSoMode(bool limitQuestionsCount)
{
    private readonly bool _limitQuestionsCount = limitQuestionsCount;

    /// <summary>The number of turns of a game.</summary>
    public virtual int GetQuestionCount(ActivePlaylistRadio activePlaylistRadio, InitDataRadio initDataRadio)
    {
        var count = activePlaylistRadio.RequiredPlaylist.Questions.Count;
        return _limitQuestionsCount ? Math.Min(count, initDataRadio.Loop.Count) : count;
    }
}
