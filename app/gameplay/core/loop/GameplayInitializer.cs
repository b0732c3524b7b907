namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class GameplayInitializer : Component;
