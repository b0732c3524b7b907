namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>After a wrong answer the question is asked again, and no life is lost.</summary>
public sealed class FtJokerSecondTry(string id, JokerContext context, JokerParts parts) : BaseFtJoker(id, context, parts)
{
    protected override Task UseJoker()
    {
        GameplayData.Players.Local.TriesLeft++;
        return Task.CompletedTask;
    }
}
