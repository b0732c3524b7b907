namespace Orvane.SoundManagerModule.Runtime;

/// <summary>A group or a clip, given either by its name or by its authored position: pass a text or a number.</summary>
public readonly struct SoundKey
{
    private readonly string? _name;
    private readonly int _index;

    private SoundKey(string? name, int index) => (_name, _index) = (name, index);

    public static implicit operator SoundKey(string name) => new(name ?? "", 0);

    public static implicit operator SoundKey(int index) => new(null, index);

    /// <summary>Throws when the map has no such name or position.</summary>
    internal T In<T>(OrderedDictionary<string, T> map) => _name == null ? map.GetAt(_index).Value : map[_name];
}
