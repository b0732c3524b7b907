namespace Orvane.Tavrenic.Tools;

public abstract class BasePool;

/// <summary>Keeps retired copies of a template and hands them out again. Return each copy once.</summary>
public abstract class BasePool<T, TTemplate>(TTemplate original) : BasePool
    where T : class, IDestroyable where TTemplate : Template
{
    private readonly TTemplate _original = original;
    private readonly Stack<T> _cloneStack = [];

    /// <summary>An idle copy, prepared for use; or else a new one, active or not as the template leaves it.</summary>
    public T Get()
    {
        if (!_cloneStack.TryPop(out var clone) || !clone.Exists())
            return CreateClone(_original);
        GetClone(clone);
        return clone;
    }

    public void Return(T clone)
    {
        _cloneStack.Push(clone);
        ReturnClone(clone);
    }

    protected abstract T CreateClone(TTemplate original);

    protected abstract void GetClone(T clone);

    protected abstract void ReturnClone(T clone);
}
