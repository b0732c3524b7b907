namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class GameplayController : Component;
