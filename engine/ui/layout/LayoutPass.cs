/*
 * Walks the tree parent first, because a child's size can depend on its parent's: a node's live
 * layout places its children, its live components hear of a changed size, and then each active
 * child without a canvas of its own is fitted if need be and visited in turn.
 */
namespace Orvane.Engine.Ui;

/// <summary>Sizes and places a canvas's boxes from the top down.</summary>
internal static class LayoutPass
{
    public static void Run(SceneObject node)
    {
        var size = node.Box.Size;
        if (node.Get<Layout>() is { IsLive: true } layout)
            layout.Arrange(size);
        if (node.Box.LaidOutSize != size)
        {
            node.Box.LaidOutSize = size;
            foreach (var component in node.Components.Where(component => component.IsLive).ToArray())
                Log.Guard(component, static resized => resized.OnResized());
        }

        // By index: a resize callback may add or remove children.
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { IsActive: true, Box.Canvas: null } child)
                continue;
            if (node.Get<Layout>() == null || child.Box.IgnoresLayout)
                FitToContent(child.Box);
            Run(child);
        }
    }

    private static void FitToContent(Box box)
    {
        if (box.FitsWidth)
            box.SizeOffset = box.SizeOffset with { X = box.MeasureWidth() };
        // Must follow the width: the height is measured at box.Size.X, which by then includes the
        // new offset.
        if (box.FitsHeight)
            box.SizeOffset = box.SizeOffset with { Y = box.MeasureHeight(box.Size.X) };
    }
}
