namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class CharacterDisplayController : Component;
