using System.Diagnostics.CodeAnalysis;

namespace Orvane.Portal;

/// <summary>One value of the account, absent until the portal has sent it.</summary>
public abstract class LoginInformation<T>(string name, string id) where T : class
{
    private T? _information;

    public string Name { get; } = name;

    /// <summary>The key under which the portal sends the value.</summary>
    public string Id { get; init; } = id;

    /// <summary>Whether received data may fill the slot.</summary>
    public bool Enabled { get; init; }

    public T? Get => _information;

    public bool TryGet([NotNullWhen(true)] out T? information) => (information = _information) != null;

    public void Set(T information) => _information = information;

    public void Clear() => _information = null;

    public override string ToString() => _information switch
    {
        IEnumerable<object> items => $"[{string.Concat(items.Select(item => $"\n{item},"))}\n]",
        var value => value?.ToString() ?? "Null",
    };
}

public sealed class LoginString(string name, string id) : LoginInformation<string>(name, id);
