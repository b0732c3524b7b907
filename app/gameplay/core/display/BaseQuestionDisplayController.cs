namespace Orvane.Tavrenic.Gameplay.Controllers;

public abstract class BaseQuestionDisplayController : Component;
