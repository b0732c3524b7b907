namespace Orvane.MenuManager.Tools;

/// <summary>Starts a scene load that waits to be let through. A scene that does not exist is reported, and gives none.</summary>
internal static class HeldLoad
{
    public static SceneLoad? Start(string sceneName) => Start(Runtime.Current.Scenes.IndexOf(sceneName), $"\"{sceneName}\"");

    public static SceneLoad? Start(int buildIndex) => Start(buildIndex, $"at index {buildIndex}");

    private static SceneLoad? Start(int buildIndex, string description)
    {
        var scenes = Runtime.Current.Scenes;
        if (buildIndex < 0 || buildIndex >= scenes.Count)
        {
            Log.Error($"There is no scene {description}.");
            return null;
        }
        var load = scenes.Load(buildIndex);
        load.IsHeld = true;
        return load;
    }
}
