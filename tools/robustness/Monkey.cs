using System.Diagnostics;
using System.Globalization;
using System.Net;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Robustness;

/// <summary>What a run of the monkey did.</summary>
/// <param name="Faults">How many times the server's behaviour was changed.</param>
/// <param name="Restarts">How many times the game was quit or killed, and started again.</param>
/// <param name="Scenes">The scenes it was in, with the actions taken in each.</param>
public sealed record MonkeyFigures(
    int Actions, int Faults, int Restarts, TimeSpan Elapsed, IReadOnlyDictionary<string, int> Scenes)
{
    public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"{Actions} actions in {Elapsed.TotalSeconds:F1} s, {Faults} server faults, {Restarts} restarts, scenes ")
        + string.Join(", ", Scenes.OrderBy(scene => scene.Key, StringComparer.Ordinal).Select(scene => $"{scene.Key} {scene.Value}"));
}

/// <summary>
/// Taps, drags, types, scrolls and resizes at random through the real scenes, while the server stalls, fails and sends
/// garbage at random. Every choice comes from the seed, so a run that finds a fault can be played again.
/// </summary>
public sealed class Monkey
{
    /// <summary>How often, in actions, it looks for exceptions: each look reads the whole log.</summary>
    private const int CHECK_EVERY = 500;

    private static readonly string[] FaultyPaths =
    [
        "/api/ue", "/api/questions", Deployment.CONTEST_CATALOG_PATH, "/pictures/", Deployment.REMOTE_CONFIG_PATH,
        Deployment.SCORE_PREFIX_PATH, "/v1/api/", "/utc", Deployment.LISTED_STORE_PATH, "/",
    ];

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (400, 700), (1920, 1080), (1080, 1920), (320, 480)];

    private static readonly string[] Words = ["Chimie", "é", "  ", "ŒUVRE", "x^2", "\\frac{1}{0}", "🙂", "a'b\"c", "\t", "1234567890"];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Escape, Key.Backspace, Key.Delete, Key.Tab, Key.Left, Key.Right, Key.Home, Key.End, Key.Space, Key.A, Key.V, Key.Z];

    private readonly TestGame _game;
    private readonly Random _random;
    private readonly List<IDisposable> _faults = [];
    private readonly Dictionary<string, int> _scenes = [];
    private int _faultCount;
    private int _restarts;

    public Monkey(TestGame game, int seed)
    {
        _game = game;
        _random = new Random(seed);
    }

    /// <summary>Acts that many times, then lifts every fault. Throws at the first unexpected exception the game logs.</summary>
    public MonkeyFigures Run(int actions, Action<int>? progress = null)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            for (var done = 1; done <= actions; done++)
            {
                var scene = _game.Runtime.Scenes.ActiveName is { Length: > 0 } name ? name : "(starting)";
                _scenes[scene] = _scenes.GetValueOrDefault(scene) + 1;
                Act(done);
                if (done % CHECK_EVERY == 0)
                {
                    Check(done);
                    progress?.Invoke(done);
                }
            }
            Check(actions);
        }
        finally
        {
            LiftFaults();
        }
        return new MonkeyFigures(actions, _faultCount, _restarts, watch.Elapsed, _scenes);
    }

    /// <summary>Lifts every fault, then goes to Home as a player would.</summary>
    public void ReachHome()
    {
        LiftFaults();
        _game.ReachHome();
    }

    private void Act(int done)
    {
        var player = _game.Player;
        var screen = _game.Runtime.Stage.ScreenSize;
        // Now and then the game is quit or killed, and starts again on its files, through the boot.
        if (_random.Next(1000) == 0)
        {
            _restarts++;

            // What the game logged so far is judged here, since the host that logged it goes.
            Check(done);
            _game.Restart(kill: _random.Next(2) == 0);
            return;
        }

        var roll = _random.Next(100);
        switch (roll)
        {
            case < 45:
                TapSomething();
                break;
            case < 55:
                player.TapAt(RandomPoint(screen));
                break;
            case < 63:
                player.Drag(RandomPoint(screen), RandomPoint(screen));
                break;
            case < 68:
                player.Type(Words[_random.Next(Words.Length)]);
                break;
            case < 72:
                player.Press(Keys[_random.Next(Keys.Length)], _random.Next(4) == 0 ? KeyModifiers.Shortcut : KeyModifiers.None);
                break;
            case < 78:
                _game.Runtime.Stage.Pointers.Wheel(RandomPoint(screen), new Vector2(0, _random.Next(-6, 7) / 2f));
                _game.Host.Step();
                break;
            case < 80:
                var (width, height) = _random.Next(3) == 0
                    ? (_random.Next(200, 2000), _random.Next(200, 2000))
                    : Sizes[_random.Next(Sizes.Length)];
                _game.Host.Resize(width, height);
                _game.Host.Step();
                break;
            case < 86:
                ChangeFault();
                break;
            default:
                _game.Host.Step(_random.Next(1, 120));
                break;
        }
    }

    /// <summary>One of the controls that a player could tap now, so that most taps do something.</summary>
    private void TapSomething()
    {
        var player = _game.Player;
        var candidates = _game.Runtime.Scenes.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.IsActive && (node.Get<Control>() is { IsLive: true } || node.Get<IClickTarget>() != null))
            .ToList();
        for (var tries = 0; tries < 8 && candidates.Count > 0; tries++)
        {
            var node = candidates[_random.Next(candidates.Count)];
            if (player.CanTap(node))
            {
                player.TapAt(player.VisiblePart(node).Center);
                return;
            }
        }
        _game.Host.Step();
    }

    private void ChangeFault()
    {
        _faultCount++;
        var server = _game.Server;
        var path = FaultyPaths[_random.Next(FaultyPaths.Length)];
        switch (_random.Next(5))
        {
            case 0:
                _faults.Add(server.Stall(path));
                break;
            case 1:
                _faults.Add(server.Fail(path, _random.Next(2) == 0 ? HttpStatusCode.InternalServerError : HttpStatusCode.NotFound));
                break;
            case 2:
                _faults.Add(server.SendGarbage(path));
                break;
            case 3:
                _faults.Add(server.Send(path, _random.Next(2) == 0 ? "{}" : "[]"));
                break;
            default:
                // Faults end in any order, as a flaky network's do.
                if (_faults.Count > 0)
                {
                    var index = _random.Next(_faults.Count);
                    _faults[index].Dispose();
                    _faults.RemoveAt(index);
                }
                break;
        }
        _game.Host.Step();
    }

    private void LiftFaults()
    {
        foreach (var fault in _faults)
            fault.Dispose();
        _faults.Clear();
    }

    /// <summary>A search made before any catalog has come logs its failure, as it is meant to, and leaves the screen be.</summary>
    private void Check(int done)
    {
        var unexpected = _game.Host.TakeExceptions().Where(exception => exception.Message != "Cache is null").ToArray();
        if (unexpected.Length > 0)
            throw new AggregateException($"The game logged exceptions by action {done}.", unexpected);
    }

    private Vector2 RandomPoint(Vector2 screen) => new(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
}
