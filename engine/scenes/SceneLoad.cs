namespace Orvane.Engine.Scenes;

/// <summary>A scene load that has been asked for. It happens at the end of the first frame in which it is not held.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that lacks only its activation.</summary>
    public const float READY_PROGRESS = 0.9f;

    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public bool IsHeld { get; set; }
    public bool IsDone { get; internal set; }
    public bool IsCancelled { get; private set; }
    public float Progress => IsDone ? 1 : READY_PROGRESS;

    public void Cancel() => IsCancelled = !IsDone;
}
