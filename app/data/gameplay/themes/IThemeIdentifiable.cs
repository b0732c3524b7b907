namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Anything that names a theme: a node of the tree, a record of the server or a saved one.</summary>
public interface IThemeIdentifiable
{
    string GetId();

    ThemeLocalizedString GetName();
}
