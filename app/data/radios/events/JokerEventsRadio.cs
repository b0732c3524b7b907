/*
 * Carries news of the joker hub and of joker purchases to whoever has joined; a field is null
 * while nobody has.
 */
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Data.Radios;

public sealed class JokerEventsRadio
{
    public delegate void HubEvent(GameplayDataRadio gameplayDataRadio, bool open);

    public delegate void JokerEvent(GameplayDataRadio gameplayDataRadio, BaseFtJoker joker, int cost);

    public HubEvent? HubOpened;

    /// <summary>The price is already spent.</summary>
    public JokerEvent? JokerBought;
}
