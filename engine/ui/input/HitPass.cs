namespace Orvane.Engine.Ui;

/// <summary>A component whose box can stop the pointer, whether or not anything reacts to it.</summary>
public interface IHitArea
{
    bool BlocksPointer { get; }
}

/// <summary>Finds what is under a point, in the reverse of the drawing order.</summary>
internal static class HitPass
{
    public static SceneObject? Run(Canvas canvas, Vector2 point) =>
        Find(canvas.Object, canvas.Box.LocalRect, canvas.Box.ToLocal(point));

    private static SceneObject? Find(SceneObject node, Rect rect, Vector2 point)
    {
        if (node.Get<FadeGroup>() is { IsLive: true, BlocksPointer: false })
            return null;
        if (node.Get<Clip>() is { IsLive: true } clip && !clip.Area(rect).Contains(point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsActive: true, Box: { Canvas: null } box } child
                && Matrix3x2.Invert(box.LocalToParent(rect), out var toChild)
                && Find(child, box.RectWithin(rect), Vector2.Transform(point, toChild)) is { } hit)
            {
                return hit;
            }
        }
        return rect.Contains(point) && node.Components.Any(Blocks) ? node : null;
    }

    private static bool Blocks(Component part) => part is IHitArea { BlocksPointer: true } && part.IsLive;
}
