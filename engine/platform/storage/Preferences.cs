using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Engine.Platform;

/// <summary>
/// Small values kept between runs. Written at pause, at quit and on <see cref="Flush"/>; damage means defaults. Any thread may
/// read, set and flush them.
/// </summary>
public sealed class Preferences
{
    private const string UNREADABLE_SUFFIX = ".unreadable";

    private readonly string _path;

    /// <summary>Held for <see cref="_values"/> and <see cref="_hasChanged"/>, never across a write.</summary>
    private readonly Lock _valuesLock = new();

    /// <summary>Held for a whole flush, so that each write holds the values of its moment and lands after the one before.</summary>
    private readonly Lock _diskLock = new();

    private readonly Dictionary<string, string> _values = [];
    private bool _hasChanged;

    /// <summary>A damaged file is kept, under a name of its own, before the first write replaces it.</summary>
    private bool _isDamaged;

    internal Preferences(string path)
    {
        _path = path;
        try
        {
            if (File.Exists(path))
                Read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || exception.IsFileFailure())
        {
            _values.Clear();
            _isDamaged = !exception.IsFileFailure() && new FileInfo(path).Length > 0;
            Log.Warning($"The preferences could not be read, and the defaults are used: {exception.Message}");
        }
    }

    public bool Has(string key)
    {
        lock (_valuesLock)
            return _values.ContainsKey(key);
    }

    public string GetText(string key, string fallback = "")
    {
        lock (_valuesLock)
            return _values.GetValueOrDefault(key, fallback);
    }

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetText(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public void SetText(string key, string value)
    {
        lock (_valuesLock)
        {
            _hasChanged |= _values.GetValueOrDefault(key) != value;
            _values[key] = value;
        }
    }

    public void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public void Remove(string key)
    {
        lock (_valuesLock)
            _hasChanged |= _values.Remove(key);
    }

    /// <summary>Returns once the values set before the call are on disk, also when another thread was writing them.</summary>
    public void Flush()
    {
        lock (_diskLock)
        {
            string json;
            lock (_valuesLock)
            {
                if (!_hasChanged)
                    return;
                json = new JsonObject(_values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)))
                    .ToJsonString();
                _hasChanged = false;
            }
            try
            {
                if (_isDamaged)
                    SetAside();
                SafeFile.Write(_path, Encoding.UTF8.GetBytes(json));
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                lock (_valuesLock)
                    _hasChanged = true;
                Log.Error($"The preferences could not be saved: {exception.Message}");
            }
        }
    }

    private void SetAside()
    {
        var kept = _path + UNREADABLE_SUFFIX;
        for (var copy = 2; File.Exists(kept); copy++)
            kept = $"{_path}{UNREADABLE_SUFFIX}{copy}";
        if (File.Exists(_path))
            File.Move(_path, kept);
        _isDamaged = false;
        Log.Warning($"The unreadable preferences are kept as {kept}.");
    }

    /// <summary>Far more than the preferences take.</summary>
    private const long LARGEST_FILE = 16 << 20;

    private void Read()
    {
        using var document = JsonDocument.Parse(OrdinaryFile.ReadAllBytes(_path, LARGEST_FILE));
        foreach (var entry in document.RootElement.EnumerateObject())
            _values[entry.Name] = entry.Value.ToString();
    }
}
