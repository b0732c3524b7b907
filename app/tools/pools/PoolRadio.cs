namespace Orvane.Tavrenic.Tools;

/// <summary>A pool as a data asset, for components to share.</summary>
public class PoolRadio<T>(T pool) where T : BasePool
{
    private readonly T _pool = pool;

    public T Pool => _pool;
}
