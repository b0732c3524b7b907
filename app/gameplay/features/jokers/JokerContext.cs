using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The assets that all the jokers of one hub share.</summary>
public sealed record JokerContext(
    SoFtCoin CoinFeature,
    SoFtJokersHub Hub,
    GameplayDataRadio GameplayDataRadio,
    JokerEventsRadio JokerEventsRadio,
    LoopEventsRadio LoopEventsRadio);
