/*
 * Paints a canvas's tree of objects on a Skia surface. Run seeds the root's rectangle and matrix,
 * and Draw derives each child's from its parent's on the way down, so no box has to climb back to
 * the root. Enter must set the matrix before anything is painted or clipped in a box. HidesBelow
 * walks the same order without painting, so a change to what Draw paints first, or skips, must be
 * made there too.
 */
using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>Draws canvases onto a surface, parents before children and siblings in order.</summary>
internal sealed class DrawPass(SKCanvas target, Vector2 screenSize) : IDisposable
{
    /// <summary>Outlines and glyphs may reach a little beyond their box.</summary>
    private const float OVERHANG = 24;

    private readonly SKPaint _scratch = new();
    /// <summary>
    /// World y grows upwards and surface y downwards: on a screen 1920 high, world y 1900 lands at
    /// 1920 - 1900 = 20.
    /// </summary>
    private readonly Matrix3x2 _worldToSurface = new(1, 0, 0, -1, 0, screenSize.Y);
    private float _pixelsPerUnit;

    public void Run(Canvas canvas)
    {
        _pixelsPerUnit = canvas.ScaleFactor;
        var depth = target.Save();
        Draw(canvas.Object, canvas.Box.LocalRect, canvas.Box.LocalToWorld * _worldToSurface, opacity: 1);
        target.RestoreToCount(depth);
    }

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Whether the first thing that the canvas paints is an opaque panel over the whole surface, which hides every canvas
    /// drawn before it.
    /// </summary>
    public bool HidesBelow(Canvas canvas)
    {
        var (node, rect, toSurface) = (canvas.Object, canvas.Box.LocalRect, canvas.Box.LocalToWorld * _worldToSurface);
        // Only the chain of first active children matters, since whatever they paint comes first.
        // A group with alpha below 1 ends the walk, as even an opaque panel would let lower
        // canvases through.
        while (node.Get<FadeGroup>() is not { IsLive: true, Alpha: < 1 })
        {
            if (node.Components.FirstOrDefault(component => component is Visual { IsLive: true }) is Visual first)
                return first is Panel panel && panel.IsOpaque && Covers(rect, toSurface);
            if (node.Get<Clip>() is { IsLive: true }
                || node.Children.FirstOrDefault(child => child is { IsActive: true, Box.Canvas: null }) is not { } child)
                return false;
            (node, rect, toSurface) = (child, child.Box.RectWithin(rect), child.Box.LocalToParent(rect) * toSurface);
        }
        return false;
    }

    private void Draw(SceneObject node, Rect rect, Matrix3x2 toSurface, float opacity)
    {
        // Opacity multiplies down the tree: a group at 0.5 inside another at 0.5 paints at 0.25.
        if (node.Get<FadeGroup>() is { IsLive: true } group)
            opacity *= group.Alpha;
        if (opacity <= 0)
            return;

        var bounds = SKRect.Create(rect.Width, rect.Height);
        for (var i = 0; i < node.Components.Count; i++)
        {
            // A box out of view skips only its own visuals; its children may still reach into
            // view.
            if (node.Components[i] is Visual { IsLive: true } visual && Enter(rect, toSurface))
                Paint(visual, bounds, opacity);
        }

        var clip = node.Get<Clip>() is { IsLive: true } running ? running : null;
        var view = clip != null && node.Get<ScrollView>() is { IsLive: true } scroller ? scroller : null;
        var fade = view != null ? clip!.FadeDepths(view) : default;
        var isFading = fade.Start > 0 || fade.End > 0;
        if (clip != null)
        {
            // Clipped children cannot show outside this box, so here the whole subtree is skipped.
            if (!Enter(rect, toSurface))
                return;
            target.Save();
            clip.Apply(target, bounds);
            // The layer keeps the children apart from what is already painted until the fade has
            // been applied to them.
            if (isFading)
                target.SaveLayer();
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, Box: { Canvas: null } box } child)
                Draw(child, box.RectWithin(rect), box.LocalToParent(rect) * toSurface, opacity);
        }
        if (isFading)
        {
            // The children have moved the matrix, so it is set back to this box before its edges
            // are faded.
            Enter(rect, toSurface);
            clip!.FadeEdges(target, bounds, view!.IsVertical, fade);
            target.Restore();
        }
        if (clip != null)
            target.Restore();
    }

    private bool Covers(Rect rect, Matrix3x2 toSurface)
    {
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * toSurface;
        var (corner, opposite) = (Vector2.Transform(Vector2.Zero, matrix), Vector2.Transform(rect.Size, matrix));
        // Without rotation or skew, two opposite corners bound the box; Min and Max allow for a
        // negative scale.
        return matrix.M12 == 0 && matrix.M21 == 0
            && Math.Min(corner.X, opposite.X) <= 0 && Math.Min(corner.Y, opposite.Y) <= 0
            && Math.Max(corner.X, opposite.X) >= screenSize.X && Math.Max(corner.Y, opposite.Y) >= screenSize.Y;
    }

    /// <summary>Moves the surface's origin to the box's top left corner, and tells whether any of the box can show.</summary>
    private bool Enter(Rect rect, Matrix3x2 toSurface)
    {
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * toSurface;
        // Skia multiplies column vectors and Matrix3x2 row vectors, hence M21 before M12.
        target.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        return rect is { Width: >= 0, Height: >= 0 }
            && !target.QuickReject(new SKRect(-OVERHANG, -OVERHANG, rect.Width + OVERHANG, rect.Height + OVERHANG));
    }

    private void Paint(Visual visual, SKRect bounds, float opacity)
    {
        var color = visual.Color * visual.Tint;
        var painter = new Painter(target, bounds, color.WithAlpha(color.A * opacity), opacity, _pixelsPerUnit, _scratch);
        var depth = target.Save();
        Log.Guard((visual, painter), static job => job.visual.Draw(job.painter));
        target.RestoreToCount(depth);
    }
}
