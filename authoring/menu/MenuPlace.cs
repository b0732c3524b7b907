using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>One place of the footer: a family of tabs that starts on its root.</summary>
public abstract class MenuPlace
{
    /// <param name="id">What the menu reopens when the player leaves from this place's root.</param>
    protected MenuPlace(OpenedTab id)
    {
        Id = id;
        Content = Group($"{id} place").Inactive();
        Handlers = Group($"{id} handlers");

        // The first tab to join a family is its current one, and the start-up may open another before any has started.
        Root = Tab($"{id} root").InitializeTab();
        Root.Object.SetActive(true);
    }

    public OpenedTab Id { get; }

    /// <summary>The place's tabs, shown while the footer is on it.</summary>
    public SceneObject Content { get; }

    /// <summary>Lies outside the canvas and stays active: for components that must listen while their tab is hidden.</summary>
    public SceneObject Handlers { get; }

    public TabHandler Root { get; }

    /// <summary>A new empty tab, hidden until it is opened. Opening it clears the background's tint.</summary>
    public TabHandler Tab(string name)
    {
        var tab = new TabHandler(Content.Name).On(name).With(new BackgroundFilterCaller(Radios.Current.MenuEvents)).Inactive();
        Content.Containing(tab);
        return tab;
    }

    /// <summary>The place must be showing.</summary>
    public void ShowRoot()
    {
        Root.SwitchToTab();
        Root.ClearPreviousTabs();
        Radios.Current.OpenedTab.SetLastOpenedTab(Id);
    }

    /// <summary>Goes back to the root.</summary>
    public Button BackButton() => MenuWidgets.BackButton(ShowRoot);
}
