namespace Orvane.Engine.Ui;

/// <summary>
/// Readies, off the main loop, the drawings that a canvas would show as it stands, while the frames that it is hidden in leave
/// it out, so that the frame that first draws it unseen neither reads nor rasterises them.
/// </summary>
internal static class UnseenDrawings
{
    /// <summary>
    /// What a draw would skip is skipped: inactive objects, those of other canvases, and those faded out. Ends once every
    /// drawing is ready, or has failed to be, which its first draw then reports.
    /// </summary>
    public static Task Ready(Canvas canvas)
    {
        var readying = new List<Task>();
        Ready(canvas.Object, readying);
        return Task.WhenAll(readying);
    }

    private static void Ready(SceneObject node, List<Task> readying)
    {
        if (node.Get<FadeGroup>() is { IsLive: true, Alpha: <= 0 })
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Image { IsLive: true, Picture: Drawing drawing } image)
                readying.Add(image.Prepare(drawing));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, Box.Canvas: null } child)
                Ready(child, readying);
        }
    }
}
