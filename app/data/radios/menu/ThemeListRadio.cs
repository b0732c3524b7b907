using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>A list of themes, each once by its own equality: for the server's records, that is the very same object.</summary>
public sealed class ThemeListRadio
{
    private readonly List<IThemeIdentifiable> _themes = [];

    /// <summary>A copy.</summary>
    public IThemeIdentifiable[] Themes => [.. _themes];

    public bool Contains(IThemeIdentifiable theme) => _themes.Contains(theme);

    public void Add(params IEnumerable<IThemeIdentifiable> themes) => _themes.AddMissing(themes);

    public void Remove(params IEnumerable<IThemeIdentifiable> themes) => _themes.RemoveAll(themes.Contains);

    /// <summary>Removes only the first theme with that id.</summary>
    public void RemoveById(IThemeIdentifiable toDelete)
    {
        var index = _themes.FindIndex(theme => theme.GetId() == toDelete.GetId());
        if (index >= 0)
            _themes.RemoveAt(index);
    }

    public void Clear() => _themes.Clear();
}
