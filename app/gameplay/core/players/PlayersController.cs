namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class PlayersController : Component;
