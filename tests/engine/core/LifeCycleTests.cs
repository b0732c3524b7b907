/*
 * Pins down the order in which components are created, enabled, started, updated, disabled and
 * destroyed, and when scene loads take effect. Probes are `Witness` components that write each
 * callback into the test's one event list, which is then compared as a single joined string.
 * `Load` registers a scene made of such probes and steps the host once to bring it in. Most orders
 * stand as rows of a table run by one theory; facts of their own cover throwing callbacks, held or
 * cancelled loads and the limit on waiting for a readying.
 */
namespace Orvane.Tests.Engine;

public sealed class LifeCycleTests
{
    /// <summary>
    /// The key is both the case's name and the rule it proves. The table is static, so each action
    /// is handed the running test instance, whose event list it fills; the expected text is that
    /// list joined with commas.
    /// </summary>
    private static readonly Dictionary<string, (Action<LifeCycleTests, HeadlessHost> Act, string Expected)> Orders = new()
    {
        ["a scene creates and enables everything before it starts anything"] = (
            (t, host) => t.Load(host, t.Probe("a", t.Probe("a1")), t.Probe("b")),
            "a created, a enabled, a1 created, a1 enabled, b created, b enabled, a started, a1 started, b started"),
        ["a detached tree is inert, and attaching runs callbacks at once"] = (
            (t, _) => t.Probe("a").Set(_ => t.Note("built")).Set(a => a.Object.SetParent(null)).Set(_ => t.Note("attached")),
            "built, a created, a enabled, attached"),
        ["an inactive object waits for its activation, and starts once, before its first update"] = (
            (t, host) =>
            {
                t.Load(host, t.Probe("a").Set(a => a.NotesUpdates = true).Inactive().As(out var a));
                t.Note("loaded");
                // The first activation creates, enables, starts and updates; the second turn only
                // disables, as an inactive object gets no update; the third enables and updates
                // again, with no second creation or start.
                foreach (var isActive in new[] { true, false, true })
                {
                    a.Object.SetActive(isActive);
                    host.Step();
                }
            },
            "loaded, a created, a enabled, a started, a updated, a disabled, a enabled, a updated"),
        ["a parent that hides itself on creation keeps its child from being created"] = (
            (t, host) => t.Load(host, t.Probe("a", t.Probe("a1")).Set(a => a.Created = () => a.Object.SetActive(false))),
            "a created"),
        ["a child activated during its parent's creation is created inside that call"] = (
            (t, host) => t.Load(host, t.Probe("a", t.Probe("a1").Inactive().As(out var child)).Set(a => a.Created = () => child.Object.SetActive(true))),
            "a created, a1 created, a1 enabled, a enabled, a1 started, a started"),
        ["a scene load waits for the end of the frame, after the old scene's updates"] = (
            (t, host) =>
            {
                t.Load(host, t.Probe("old").Set(old => old.NotesUpdates = true));
                host.Runtime.Scenes.Register("Next", () => [t.Probe("new").Set(next => next.NotesUpdates = true)]);
                // Drops the notes of the old scene's own load, so that the expected text begins at
                // the request.
                t._events.Clear();
                host.Runtime.Scenes.Load("Next");
                t.Note("asked");
                // The first step updates the old scene, then swaps it for the new one and starts
                // that; the second gives the new scene its first update.
                host.Step(2);
            },
            "asked, old updated, old disabled, old destroyed, new created, new enabled, new started, new updated"),
        ["a spread change destroys, builds and starts in frames of its own, and shows in a fourth"] = (
            (t, host) =>
            {
                host.Runtime.Scenes.SpreadsChanges = true;
                t.Load(host, t.Probe("old"));
                host.Runtime.Scenes.Register("Next", () => [t.Probe("new").Set(next => next.NotesUpdates = true)]);
                t._events.Clear();
                host.Runtime.Scenes.Load("Next");
                // Frame by frame: the old scene goes, the new one is built, it starts and has its
                // first update, and only after the fourth does `IsChanging` read false.
                t.NoteFrames(host, 4);
            },
            "old disabled, old destroyed, frame changing, new created, new enabled, frame changing, new started, new updated, "
                + "frame changing, new updated, frame shown"),
        ["a spread change's build waits for its readying, and a load due meanwhile replaces the scene it would build"] = (
            (t, host) =>
            {
                var scenes = host.Runtime.Scenes;
                scenes.SpreadsChanges = true;
                t.Load(host, t.Probe("old"));
                scenes.Register("Passed over", () => [t.Probe("passed over")]);
                scenes.Register("Next", () => [t.Probe("new")]);
                var readying = new TaskCompletionSource();
                // Holds back the build but not the unloading: the old scene still goes in the
                // first frame, and the frames after it note nothing but the change until the task
                // completes.
                scenes.BuildAfter(readying.Task);
                t._events.Clear();
                scenes.Load("Passed over");
                t.NoteFrames(host, 2);
                // Asked for while the first load still waits to build, so the probe of the scene
                // passed over is never created.
                scenes.Load("Next");
                t.NoteFrames(host, 1);
                readying.SetResult();
                t.NoteFrames(host, 1);
            },
            "old disabled, old destroyed, frame changing, frame changing, frame changing, new created, new enabled, frame changing"),
        ["destruction waits for the end of the frame, and skips what was never created"] = (
            (t, host) =>
            {
                // The inactive child was never created, so it must leave no note of being disabled
                // or destroyed either.
                t.Load(host, t.Probe("a", t.Probe("a1"), t.Probe("never").Inactive()).As(out var a));
                t._events.Clear();
                a.Object.Destroy();
                // Destroying only marks the object until the frame ends: it still exists here, and
                // no longer after the step.
                t.Note($"exists {a.Exists()}");
                host.Step();
                t.Note($"exists {a.Exists()}");
            },
            "exists True, a disabled, a1 disabled, a destroyed, a1 destroyed, exists False"),
        ["unloading disables everything first, and spares what is kept"] = (
            (t, host) =>
            {
                t.Load(host, t.Probe("a"), t.Probe("kept").As(out var kept), t.Probe("b"));
                // From here on the probe belongs to no scene's unloading, hence its absence from
                // the expected text.
                kept.Object.KeepAcrossScenes();
                t._events.Clear();
                t.Load(host, t.Probe("c"));
            },
            "a disabled, b disabled, a destroyed, b destroyed, c created, c enabled, c started"),
        ["quit callbacks run before singletons refuse"] = (
            (t, host) =>
            {
                t.Load(host, t.Probe("a"));
                t._events.Clear();
                // No step follows, so the callbacks must all run inside this call. The quit note
                // lacks the "while quitting" ending because `IsQuitting` turns true only after the
                // quit callbacks.
                host.Runtime.Quit();
            },
            "a quit, a disabled while quitting, a destroyed while quitting"),
    };

    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _events = [];

    /// <summary>
    /// Only the names go to xUnit; the delegates are looked up again by name when the case runs.
    /// </summary>
    public static TheoryData<string> OrderNames => [.. Orders.Keys];

    [Theory]
    [MemberData(nameof(OrderNames))]
    public void CallbacksComeInOrder(string name)
    {
        using var host = new HeadlessHost();
        Orders[name].Act(this, host);
        // Compared before the host is disposed at the end of the method, so nothing its disposal
        // triggers can enter the text.
        Assert.Equal(Orders[name].Expected, string.Join(", ", _events));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        Load(host, Probe("a").Set(a => a.Created = () => throw new InvalidDataException()), Probe("b").As(out var b));
        host.Step();

        Assert.IsType<InvalidDataException>(Assert.Single(host.TakeExceptions()));
        // The step inside `Load` creates and starts without updating, so one further step makes
        // exactly one update, for a probe that comes after the one that threw.
        Assert.Equal(1, b.Updates);
    }

    [Fact]
    public void AHeldLoadWaitsForItsReleaseAndACancelledOneNeverHappens()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("First", () => []);
        scenes.Register("Second", () => []);
        var held = scenes.Load("Second");
        held.IsHeld = true;
        // Cancelled before any frame runs, so three steps later neither scene is active: this one
        // is gone and the other is still held.
        scenes.Load("First").Cancel();
        host.Step(3);
        Assert.Equal(("", SceneLoad.READY_PROGRESS), (scenes.ActiveName, held.Progress));

        held.IsHeld = false;
        host.Step();
        // Index 1 is the second scene registered, as indices count from zero in the order of
        // registration.
        Assert.Equal((1, true), (scenes.ActiveIndex, held.IsDone));
        Assert.Throws<ArgumentException>(() => scenes.Load("Third"));
    }

    [Fact]
    public void ASpreadChangeBuildsAfterItsLastFrameOfWaitingForAReadyingThatNeverEnds()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.SpreadsChanges = true;
        scenes.Register("First", () => []);
        scenes.Register("Second", () => []);
        scenes.BuildAfter(new TaskCompletionSource().Task);
        scenes.Load("First");
        host.Step();
        scenes.Load("Second");

        // Fixes the limit to the frame: after 30 steps the first scene is still the active one,
        // and the 31st builds the second although its task never completes.
        host.Step(30);
        Assert.Equal("First", scenes.ActiveName);
        host.Step();
        Assert.Equal("Second", scenes.ActiveName);
    }

    private void Note(string text) => _events.Add(text);

    /// <summary>
    /// The marker is written after the step, so a frame's callbacks stand before its marker.
    /// </summary>
    private void NoteFrames(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Note(host.Runtime.Scenes.IsChanging ? "frame changing" : "frame shown");
        }
    }

    private Witness Probe(string name, params ISceneNode[] children) => new Witness(Note).On(name, children);

    /// <summary>
    /// The count read before registering makes the name unique, and the new scene takes the last
    /// index. The builder returns nodes made beforehand, which lets a test keep references to its
    /// probes, but also means that such a scene is good for one load only.
    /// </summary>
    private void Load(HeadlessHost host, params ISceneNode[] roots)
    {
        var scenes = host.Runtime.Scenes;
        scenes.Register($"Scene {scenes.Count}", () => roots);
        scenes.Load(scenes.Count - 1);
        host.Step();
    }

    private sealed class Witness(Action<string> note) : Component
    {
        /// <summary>
        /// Runs inside the creation callback, after its note, so whatever it sets off is noted
        /// after "created".
        /// </summary>
        public Action? Created { get; set; }
        public bool NotesUpdates { get; set; }
        /// <summary>
        /// Counted whether or not updates are noted, so a test can check them without filling its
        /// event list.
        /// </summary>
        public int Updates { get; private set; }

        protected override void OnCreated()
        {
            Note("created");
            Created?.Invoke();
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnUpdate()
        {
            Updates++;
            if (NotesUpdates)
                Note("updated");
        }

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        protected override void OnQuit() => Note("quit");

        /// <summary>
        /// The quitting state is read at the moment of the callback, which is how the quit case
        /// tells callbacks before it from those after.
        /// </summary>
        private void Note(string what) => note($"{Object.Name} {what}{(Runtime.IsQuitting ? " while quitting" : "")}");
    }
}
