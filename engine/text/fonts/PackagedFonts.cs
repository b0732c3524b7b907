using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine.Text;

/// <summary>The fonts that a game ships: one manifest lists the main family then its fallbacks, one names that of code.</summary>
public sealed class PackagedFonts
{
    private const string MANIFEST = "fonts/families.json";
    private const string MONOSPACE_MANIFEST = "fonts/monospace.json";

    private readonly FontSet _fonts = Load(Runtime.Current.Platform.PackagedFiles);

    /// <summary>To be asked on the main loop; the set itself may then go to any thread.</summary>
    public static FontSet Current => Runtime.Current.Shared<PackagedFonts>()._fonts;

    public static FontSet Load(PackagedFiles files)
    {
        if (JsonSerializer.Deserialize(files.ReadText(MANIFEST), ManifestJson.Default.FontFamilyArray) is not [var main, .. var fallbacks])
            throw new InvalidDataException($"\"{MANIFEST}\" lists no font family.");
        var monospace = JsonSerializer.Deserialize(files.ReadText(MONOSPACE_MANIFEST), ManifestJson.Default.FontFamily)
            ?? throw new InvalidDataException($"\"{MONOSPACE_MANIFEST}\" names no font family.");
        return new FontSet(Locate(main), [.. fallbacks.Select(Locate)]) { Monospace = Locate(monospace) };

        FontFamily Locate(FontFamily family) =>
            new(files.PathOf(family.Regular), PathOf(family.Bold), PathOf(family.Italic), PathOf(family.BoldItalic));

        string? PathOf(string? name) => name is null ? null : files.PathOf(name);
    }
}

/// <summary>
/// The manifests are read with code written at build time: the reflection serialiser's first use, for one small type, takes
/// longer than the window takes to open, and the fonts are wanted before the first frame.
/// </summary>
[JsonSerializable(typeof(FontFamily[]))]
internal sealed partial class ManifestJson : JsonSerializerContext;
