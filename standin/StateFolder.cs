namespace Orvane.Tavrenic.StandIn;

/// <summary>Named text files, on disk when there is a folder and in memory otherwise.</summary>
internal sealed class StateFolder(string? folder)
{
    private readonly Dictionary<string, string> _memory = [];

    /// <summary>Empty when the file does not exist.</summary>
    public string Read(string name)
    {
        if (folder is null)
            return _memory.GetValueOrDefault(name, "");
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public void Write(string name, string text)
    {
        if (folder is null)
        {
            _memory[name] = text;
            return;
        }

        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name);
        File.WriteAllText(path + ".new", text);
        File.Move(path + ".new", path, overwrite: true);
    }

    public void Append(string name, string text)
    {
        if (folder is null)
            _memory[name] = Read(name) + text;
        else
            File.AppendAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, name), text);
    }

    /// <summary>A missing or damaged file gives a fresh value: it must not keep the game from starting.</summary>
    public T Load<T>(string name) where T : class, new() =>
        Read(name) is { Length: > 0 } text ? Json.TryRead<T>(text) ?? new T() : new T();

    public void Save(string name, object value) => Write(name, Json.Write(value));
}
