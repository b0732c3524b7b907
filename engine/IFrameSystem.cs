namespace Orvane.Engine;

/// <summary>Shared state that works once per frame, after the components' updates. See <see cref="Runtime.Shared{T}"/>.</summary>
public interface IFrameSystem
{
    void Tick();
}
