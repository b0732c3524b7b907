namespace Orvane.Tavrenic.Tools;

/// <summary>A pool as a data asset, for components to share.</summary>
public class PoolRadio<T>(T pool) where T : BasePool
{
    private readonly T _pool = pool;

    public T Pool => _pool;
}

public sealed class YearViewPoolRadio(YearViewPool pool) : PoolRadio<YearViewPool>(pool);

public sealed class UeViewPoolRadio(UeViewPool pool) : PoolRadio<UeViewPool>(pool);

public sealed class ChapterViewPoolRadio(ChapterViewPool pool) : PoolRadio<ChapterViewPool>(pool);
