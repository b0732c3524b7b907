namespace Orvane.Tavrenic;

/// <summary>The scenes that the game loads by name.</summary>
public static class SceneNames
{
    public const string MENU = "Menu";
    public const string GAMEPLAY = "Gameplay";
}
