using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Holds a joker's place in the hub, and can never be bought.</summary>
public sealed class FtJokerDisabled(string id, JokerContext context, JokerParts parts) : BaseFtJoker(id, context, parts)
{
    protected override void OnTurnStarted(GameplayDataRadio gameplayDataRadio) => UsedThisTurn = true;

    protected override Task UseJoker() => Task.CompletedTask;
}
