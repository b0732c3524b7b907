namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class GameplayCleaner : Component;
