namespace Orvane.Engine.Tweens;

/// <summary>
/// Takes a value from what it is when the tween first plays, which every replay starts from too, to a fixed end.
/// </summary>
internal sealed class ValueTween<T>(
    ISceneNode? owner, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend)
    : Tween(owner, seconds) where T : struct
{
    private T? _start;

    private protected override void Show(float progress, bool isQuiet) => write(blend(_start ??= read(), end, progress));

    private protected override void ShowStart() => write(_start ??= read());
}
