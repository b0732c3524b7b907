using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>The characters of the questions at hand, and always the default one, who stands in for any other.</summary>
internal sealed class CharacterRoster
{
    private readonly Dictionary<string, CharacterData> _characters = [];
    private int _loads;

    public bool IsLoading => _loads > 0;

    /// <summary>None only when the default character itself could not be loaded.</summary>
    public CharacterData? Get(string? name) =>
        _characters.GetValueOrDefault(name ?? "") ?? _characters.GetValueOrDefault(CharacterData.DEFAULT_CHARACTER);

    /// <summary>Drops the characters that are not named, and loads those that are missing.</summary>
    public async Task Reconcile(IEnumerable<string> names)
    {
        HashSet<string> wanted = [.. names, CharacterData.DEFAULT_CHARACTER];
        foreach (var name in _characters.Keys.Except(wanted).ToArray())
            _characters.Remove(name);

        _loads++;
        try
        {
            var loads = wanted.Except(_characters.Keys).Select(CharacterData.TryGetCharacter);
            foreach (var (_, character) in await Task.WhenAll(loads))
            {
                if (character != null)
                    _characters[character.Name] = character;
            }
        }
        finally
        {
            _loads--;
        }
    }
}
