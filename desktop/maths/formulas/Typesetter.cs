using System.Diagnostics;
using System.Text.Json;
using Microsoft.ClearScript;
using Microsoft.ClearScript.V8;
using Orvane.Tavrenic.Desktop.Startup;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// MathJax in a script engine that is handed nothing but strings and can load nothing. Texts take turns on worker threads and
/// leave nothing behind, so any number of pages and games may share one.
/// </summary>
/// <param name="timeLimit">For one text; the formulas that it has not reached by then fail.</param>
public sealed class Typesetter(string scriptPath, TimeSpan timeLimit) : IDisposable
{
    private const string PACKAGED_SCRIPT = "MathJax/typesetter.js";

    // Far more than a screen can show legibly.
    private const int MAX_FORMULAS = 300;
    private const int MAX_TEX_LENGTH = 20_000;
    private const int MAX_MARKS_JSON_LENGTH = 8_000_000;
    private const float MAX_EXTENT = 200 * FormulaPainter.UNITS_PER_EM;

    private const ulong HEAP_BYTES_PER_MB = 1024 * 1024;

    private static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(4);
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly SemaphoreSlim _turn = new(1);
    private readonly TaskCompletionSource _loaded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private V8ScriptEngine? _engine;
    private bool _isDisposed;

    public Typesetter(PackagedFiles files) : this(files.PathOf(PACKAGED_SCRIPT), DefaultTimeLimit) { }

    /// <summary>Loads the script ahead of the first formula.</summary>
    public Task Load() => InTurn(Engine);

    /// <summary>Ends once the script has been read and run for the first time, or has failed to be.</summary>
    public Task Loaded => _loaded.Task;

    /// <summary>What became of the compiled cache beside the script, the last time the engine was made.</summary>
    public ScriptCache Cache { get; private set; }

    /// <summary>The formulas of one text, in order: a macro that one defines holds for those after it.</summary>
    public async Task<IReadOnlyList<Formula>> Typeset(IReadOnlyList<Segment> formulas)
    {
        if (formulas is [])
            return [];
        var typeset = await InTurn(() => TypesetText(formulas)).ConfigureAwait(false);

        // Only saves the next text some time; should it fail, that text will meet the same failure and report it. A call, not
        // a script to evaluate: the engine keeps what it learnt of each script that it ran, for as long as it lives.
        _ = InTurn(() => _engine is { } engine ? ((ScriptObject)engine.Global["typesetter"]).InvokeMethod("prepare") : null);
        return typeset;
    }

    public void Dispose()
    {
        _turn.Wait();
        _isDisposed = true;
        DropEngine();
        _turn.Release();
    }

    private static Formula TypesetFormula(ScriptObject script, string source, bool isDisplay)
    {
        var start = Stopwatch.GetTimestamp();
        var error = (string)script.InvokeMethod("typeset", source, isDisplay);
        var time = Stopwatch.GetElapsedTime(start);
        if (error is not "")
            return new Formula(source, [], error) { TypesetTime = time };

        var json = (string)script.InvokeMethod("trace");
        var pieces = json.Length <= MAX_MARKS_JSON_LENGTH ? JsonSerializer.Deserialize<FormulaPiece[]>(json, Json) : null;
        return pieces is not null && pieces.All(HasSaneSize)
            ? new Formula(source, pieces) { TypesetTime = time }
            : new Formula(source, [], "The formula is too large to draw.") { TypesetTime = time };
    }

    // To make room for a mistyped length, the rest of the text would shrink out of sight.
    private static bool HasSaneSize(FormulaPiece piece) => piece.Marks.SelectMany(mark => mark.Matrix[^2..])
        .Concat([piece.Width, piece.Ascent, piece.Descent, piece.Gap])
        .All(length => Math.Abs(length) <= MAX_EXTENT);

    private async Task<T> InTurn<T>(Func<T> work)
    {
        await _turn.WaitAsync().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            return work();
        }
        finally
        {
            _turn.Release();
        }
    }

    private List<Formula> TypesetText(IReadOnlyList<Segment> segments)
    {
        var engine = Engine();
        var script = (ScriptObject)engine.Global["typesetter"];
        script.InvokeMethod("beginText");

        var formulas = new List<Formula>();
        var texLength = 0;
        using var deadline = new CancellationTokenSource(timeLimit);
        using (deadline.Token.Register(engine.Interrupt))
        {
            foreach (var segment in segments)
            {
                var source = Markup.CleanFormula(segment.Text);
                texLength += source.Length;
                var isWithinLimits = formulas.Count < MAX_FORMULAS && texLength <= MAX_TEX_LENGTH
                    && !deadline.IsCancellationRequested;
                formulas.Add(isWithinLimits
                    ? TryTypeset(source, segment.Kind == SegmentKind.DisplayMaths)
                    : new Formula(source, [], "The text holds more maths than can be typeset."));
            }
        }

        // A script stopped half-way may have left MathJax's tables in any state. What it keeps of every text grows with the
        // run: an engine left to reach its heap's limit would fail every text after, so it is replaced well before.
        var isFilling = engine.GetRuntimeHeapInfo().UsedHeapSize > CompiledScript.HEAP_LIMIT_MB * HEAP_BYTES_PER_MB / 4 * 3;
        if (deadline.IsCancellationRequested || isFilling)
            DropEngine();
        return formulas;

        Formula TryTypeset(string source, bool isDisplay)
        {
            try
            {
                return TypesetFormula(script, source, isDisplay);
            }
            catch (Exception error) when (error is IScriptEngineException or JsonException)
            {
                if (error is ScriptInterruptedException or IScriptEngineException { IsFatal: true })
                    deadline.Cancel();
                return new Formula(source, [], error.Message);
            }
        }
    }

    private V8ScriptEngine Engine()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        if (_engine is not null)
            return _engine;

        var source = CompiledScript.Read(scriptPath);
        var cache = ReadCache(source);
        var engine = CompiledScript.NewEngine();
        try
        {
            if (cache is null)
            {
                engine.Execute(source.Code);
            }
            else
            {
                using var script = engine.Compile(source.Code, V8CacheKind.Code, cache, out var isAccepted);
                Cache = isAccepted ? ScriptCache.Used : ScriptCache.Refused;
                if (!isAccepted)
                    Log.Warning($"The script engine refused the compiled cache of {scriptPath}: the script is compiled whole.");
                engine.Execute(script);
            }

            // Compiling it freed several times its size.
            NativeHeap.Trim();
            _engine = engine;
            _loaded.TrySetResult();
            return engine;
        }
        catch
        {
            engine.Dispose();
            _loaded.TrySetResult();
            throw;
        }
    }

    /// <summary>
    /// The part of the cache beside the script that the engine reads, if it is a file of a sane length made from this script.
    /// </summary>
    private byte[]? ReadCache(CompiledScript.Source source)
    {
        var path = CompiledScript.CachePath(scriptPath);
        if (!File.Exists(path) && OrdinaryFile.Kind(path) is null)
        {
            Cache = ScriptCache.Absent;
            return null;
        }
        try
        {
            if (CompiledScript.CompiledOf(source, OrdinaryFile.ReadAllBytes(path, CompiledScript.MOST_CACHE_BYTES)) is { } compiled)
                return compiled;
            Cache = ScriptCache.Refused;
            Log.Warning($"{path} is damaged or was compiled from another script than {scriptPath}: it is not used.");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Cache = ScriptCache.Unreadable;
            Log.Warning($"The compiled cache of the maths script could not be read: {error.Message}");
            return null;
        }
    }

    private void DropEngine()
    {
        _engine?.Dispose();
        _engine = null;
    }
}
