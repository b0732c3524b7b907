namespace Orvane.Engine.Platform;

/// <summary>The read-only files shipped with the game, named by relative paths with "/".</summary>
public sealed class PackagedFiles(string root)
{
    private readonly Dictionary<string, string> _replacements = [];

    public static PackagedFiles BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "packaged"));

    /// <summary>Makes a file elsewhere on disk stand for a packaged one. For the host, before the game starts.</summary>
    public void Replace(string name, string path) => _replacements[name] = path;

    public string PathOf(string name) => _replacements.GetValueOrDefault(name) ?? Path.Combine(root, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public string ReadText(string name) => File.ReadAllText(PathOf(name));
}
