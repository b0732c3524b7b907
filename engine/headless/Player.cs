namespace Orvane.Engine.Headless;

/// <summary>
/// Operates a headless game as a person would, through real hit testing. Things are named by the words that they show, or,
/// for those without words, by their object's name. Each action waits until it is possible and fails if it never is.
/// </summary>
public sealed class Player(HeadlessHost host)
{
    /// <summary>In game seconds.</summary>
    private const double PATIENCE = 30;

    private const float FAINTEST_READABLE = 0.3f;
    private const int DRAG_FRAMES = 10;

    private Stage Stage => host.Runtime.Stage;

    /// <summary>The texts in view, in tree order; those under a popup included.</summary>
    public IReadOnlyList<string> ReadScreen() =>
        [.. Shown().Where(node => !VisiblePart(node).IsEmpty).Select(TextOf).Where(text => text.Length > 0)];

    /// <summary>Whether some text in view contains the fragment.</summary>
    public bool Sees(string fragment) => ReadScreen().Any(text => text.Contains(Normalize(fragment), StringComparison.Ordinal));

    public void WaitFor(string fragment, double patience = PATIENCE) =>
        host.RunUntil(() => Sees(fragment), patience, $"\"{fragment}\"");

    /// <summary>The shown objects with exactly that text or name, in view or scrolled out of it.</summary>
    public IEnumerable<SceneObject> FindAll(string name, ISceneNode? within = null) => Shown()
        .Where(node => TextOf(node) == Normalize(name) || node.Name == name)
        .Where(node => within == null || node.IsWithin(within.Object));

    public bool CanTap(string name, ISceneNode? within = null) => FindAll(name, within).Any(CanTap);

    /// <summary>In view, uncovered, and on something that is not disabled and reacts to the pointer.</summary>
    public bool CanTap(ISceneNode node)
    {
        if (!IsShown(node.Object) || VisiblePart(node.Object) is not { IsEmpty: false } part)
            return false;
        var reacting = Reacting(Stage.HitTest(part.Center));
        return reacting is not (null or Control { IsOperable: false })
            && (reacting == Reacting(node.Object) || reacting.Object.IsWithin(node.Object));
    }

    /// <summary>Taps the first of that name that can be tapped, scrolling to it if need be.</summary>
    public void Tap(string name, ISceneNode? within = null) => TapOneOf(() => FindAll(name, within), $"\"{name}\"");

    public void Tap(ISceneNode node) => TapOneOf(() => [node.Object], node.Object.Path);

    /// <summary>Clicks a point of the screen (y upwards), whatever is there, and runs a frame.</summary>
    public void TapAt(Vector2 point)
    {
        Stage.Pointers.Down(Pointers.MOUSE, point);
        Stage.Pointers.Up(Pointers.MOUSE, point);
        Stage.Pointers.MouseLeft();
        host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, long pointer = Pointers.MOUSE)
    {
        Stage.Pointers.Down(pointer, from);
        for (var frame = 1; frame <= DRAG_FRAMES; frame++)
        {
            Stage.Pointers.Move(pointer, Vector2.Lerp(from, to, (float)frame / DRAG_FRAMES));
            host.Step();
        }
        Stage.Pointers.Up(pointer, to);
        Stage.Pointers.MouseLeft();
        host.Step();
    }

    /// <summary>Turns the wheel over the node; positive notches scroll towards the top.</summary>
    public void Scroll(ISceneNode over, float notches)
    {
        Stage.Pointers.Wheel(VisiblePart(over.Object).Center, new Vector2(0, notches));
        host.Step();
    }

    /// <summary>Types into whatever has the focus, one character a frame.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Stage.Keyboard.Type(character.ToString());
            host.Step();
        }
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Stage.Keyboard.Press(new KeyEvent(key, modifiers));
        Stage.Keyboard.Release(new KeyEvent(key, modifiers));
        host.Step();
    }

    /// <summary>The part of the object's box that the screen and the masks above it leave.</summary>
    public Rect VisiblePart(SceneObject node) => UpToCanvas(node).Skip(1).Where(above => above.Get<Clip>() is { IsLive: true })
        .Aggregate(
            node.Box.WorldRect.Intersect(new Rect(Vector2.Zero, Stage.ScreenSize)),
            (part, mask) => part.Intersect(mask.Box.WorldRect));

    /// <summary>As a player reads it: the zero-width space, which only lets a line break, shows nothing.</summary>
    private static string Normalize(string text) =>
        text.Replace('\u00A0', ' ').Replace('\u202F', ' ').Replace('’', '\'').Replace("\u200B", "", StringComparison.Ordinal).Trim();

    private static string TextOf(SceneObject node) =>
        node.Get<IHasText>() is Component { IsLive: true } and IHasText label ? Normalize(label.ShownText) : "";

    private static Component? Reacting(SceneObject? node) =>
        node?.RunningAbove<Component>().FirstOrDefault(component => component is IClickTarget or Control);

    private static IEnumerable<SceneObject> UpToCanvas(SceneObject node) =>
        node.Box.Canvas != null || node.Parent == null ? [node] : UpToCanvas(node.Parent).Prepend(node);

    private static bool IsShown(SceneObject node) => node.IsActive && node.FindAbove<Canvas>() is { IsLive: true }
        && UpToCanvas(node).Aggregate(1f, (alpha, above) => alpha * (above.Get<FadeGroup>()?.Alpha ?? 1)) >= FAINTEST_READABLE;

    private IEnumerable<SceneObject> Shown()
    {
        Stage.UpdateLayout();
        return host.Runtime.Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).Where(IsShown);
    }

    private void TapOneOf(Func<IEnumerable<SceneObject>> candidates, string description)
    {
        SceneObject? target = null;
        var isReached = host.TryRunUntil(
            () =>
            {
                var found = candidates().ToArray();
                target = found.FirstOrDefault(CanTap);
                if (target == null && found.Length > 0)
                    ScrollTowards(found[0]);
                return target != null;
            },
            PATIENCE);
        if (!isReached || target == null)
            throw host.Failure(
                $"Could not tap {description}: it is {(candidates().Any() ? "covered, disabled or out of view" : "not shown")}.");
        TapAt(VisiblePart(target).Center);
    }

    private void ScrollTowards(SceneObject target)
    {
        foreach (var view in target.RunningAbove<IWheelTarget>().Cast<Component>().ToArray())
        {
            var (window, point) = (VisiblePart(view.Object), target.Box.WorldRect.Center);
            if (!window.IsEmpty && !window.Contains(point))
                Stage.Pointers.Wheel(
                    window.Center,
                    Vector2.Normalize(point - Vector2.Clamp(point, window.Min + Vector2.One, window.Max - Vector2.One)) / 4);
        }
    }
}
