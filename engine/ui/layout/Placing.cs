namespace Orvane.Engine.Ui;

/// <summary>
/// Sizes and places a node while a tree is written. Inside a layout use <see cref="Size{T}(T, float, float)"/> and
/// <see cref="Grow"/>; the anchoring steps take a node out of its parent's layout, and fit it to its content on an axis with no
/// size.
/// </summary>
public static class Placing
{
    public static T Size<T>(this T node, float side) where T : ISceneNode => node.Size(side, side);

    public static T Size<T>(this T node, float width, float height) where T : ISceneNode => node.Width(width).Height(height);

    public static T Width<T>(this T node, float width) where T : ISceneNode => node.Shape(box => box.PreferredWidth = width);

    public static T Height<T>(this T node, float height) where T : ISceneNode => node.Shape(box => box.PreferredHeight = height);

    public static T Grow<T>(this T node, float share = 1) where T : ISceneNode => node.Shape(box => box.Grow = share);

    /// <summary>Covers the parent, less the margins.</summary>
    public static T Fill<T>(this T node, Edges margins = default) where T : ISceneNode =>
        node.Anchor(Vector2.Zero, Vector2.One, Spot.Center, margins);

    /// <summary>
    /// Pins the node's spot to the same spot of its parent. The margins push it inwards; from a middle, right and up.
    /// </summary>
    public static T At<T>(this T node, Vector2 spot, float marginX = 0, float marginY = 0) where T : ISceneNode
    {
        node.Anchor(spot, spot, spot, default);
        node.Object.Box.AnchoredPosition = new Vector2(spot.X == 1 ? -marginX : marginX, spot.Y == 1 ? -marginY : marginY);
        return node;
    }

    /// <summary>Lies along the parent's top edge.</summary>
    public static T AlongTop<T>(this T node, Edges margins = default) where T : ISceneNode =>
        node.Anchor(Spot.TopLeft, Spot.TopRight, Spot.Top, margins with { Bottom = -margins.Top });

    /// <summary>Lies along the parent's bottom edge.</summary>
    public static T AlongBottom<T>(this T node, Edges margins = default) where T : ISceneNode =>
        node.Anchor(Spot.BottomLeft, Spot.BottomRight, Spot.Bottom, margins with { Top = -margins.Bottom });

    public static T Anchor<T>(this T node, Vector2 min, Vector2 max, Vector2 pivot, Edges margins = default)
        where T : ISceneNode =>
        node.Shape(box =>
        {
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.IgnoresLayout) = (min, max, pivot, true);
            box.SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
        });

    /// <summary>Pads the node's own layout.</summary>
    public static T Padded<T>(this T node, Edges padding) where T : ISceneNode
    {
        LayoutOf<Layout>(node).Padding = padding;
        return node;
    }

    /// <summary>Aligns the items of the node's own row or column.</summary>
    public static T Aligned<T>(this T node, Align along, Align across) where T : ISceneNode
    {
        var stack = LayoutOf<StackLayout>(node);
        (stack.Along, stack.Across) = (along, across);
        return node;
    }

    private static TLayout LayoutOf<TLayout>(ISceneNode node) where TLayout : Layout =>
        node.Object.Get<TLayout>()
        ?? throw new InvalidOperationException($"\"{node.Object.Name}\" has no {typeof(TLayout).Name}.");

    /// <summary>Sizing and anchoring may come in either order: after each, a pinned axis takes its size anew.</summary>
    private static T Shape<T>(this T node, Action<Box> change) where T : ISceneNode
    {
        var box = node.Object.Box;
        change(box);
        var (isPinnedX, isPinnedY) = (box.AnchorMin.X == box.AnchorMax.X, box.AnchorMin.Y == box.AnchorMax.Y);
        box.FitsWidth = isPinnedX && box.PreferredWidth == null;
        box.FitsHeight = isPinnedY && box.PreferredHeight == null;
        box.SizeOffset = new Vector2(
            isPinnedX ? box.PreferredWidth ?? 0 : box.SizeOffset.X,
            isPinnedY ? box.PreferredHeight ?? 0 : box.SizeOffset.Y);
        return node;
    }
}
