namespace Orvane.Tavrenic.Gameplay.Controllers;

public sealed class QuestionController : Component;
