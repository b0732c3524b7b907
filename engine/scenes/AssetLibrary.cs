using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine.Scenes;

/// <summary>Data assets by address. Each is built on first use and then lives, with its state, for the whole run.</summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Lazy<object>> _assets = [];

    public IReadOnlyCollection<string> Addresses => _assets.Keys;

    public void Register(string address, Func<object> build) => _assets[address] = new Lazy<object>(build);

    public bool TryLoad<T>(string address, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = _assets.GetValueOrDefault(address)?.Value as T;
        return asset != null;
    }

    /// <exception cref="KeyNotFoundException">No asset of that type has the address.</exception>
    public T Load<T>(string address) where T : class =>
        TryLoad<T>(address, out var asset)
            ? asset
            : throw new KeyNotFoundException($"No {typeof(T).Name} has the address \"{address}\".");

    /// <summary>Like <see cref="Load{T}"/>, at the next frame.</summary>
    public async Task<T> LoadAsync<T>(string address, CancellationToken cancellation = default) where T : class
    {
        await Wait.NextFrame(cancellation);
        return Load<T>(address);
    }
}
