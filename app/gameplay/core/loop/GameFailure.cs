namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>What kept a game from going on.</summary>
public enum GameFailure
{
    Launch,

    /// <summary>The saved level or completion could not be read.</summary>
    Progress,

    /// <summary>A feature could not start, as a rule because its own save could not be read.</summary>
    Features,

    /// <summary>The pages that draw the questions could not start.</summary>
    Rendering,
    Turn,
}
