namespace Orvane.Tavrenic.Gameplay.Features;

public abstract class BaseFtJoker : Component;
