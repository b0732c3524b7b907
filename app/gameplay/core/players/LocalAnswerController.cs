namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class LocalAnswerController : Component;
