using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A character as a game uses it: its poses, and lines drawn at random.</summary>
public sealed class CharacterData(SoCharacterData asset)
{
    public const string DEFAULT_CHARACTER = "DefaultCharacter";

    private readonly Dictionary<CharacterState, IPicture> _sprites = asset.GetSprites();
    private readonly LocalizedDialog _dialogs = asset.GetDialogs();

    public string Name { get; } = asset.Name;

    /// <summary>Never fails: a character that cannot be loaded is logged and reported as not found.</summary>
    public static async Task<(bool Found, CharacterData? Character)> TryGetCharacter(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return (false, null);
        try
        {
            return (true, new CharacterData(await Runtime.Current.Assets.LoadAsync<SoCharacterData>(name)));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return (false, null);
        }
    }

    public static async Task<CharacterData> GetDefaultCharacter() => new(await SoCharacterData.GetDefaultCharacter());

    public IPicture GetSprite(CharacterState state) => _sprites[state];

    /// <summary>A line drawn anew at each call; the empty text when there is none to say, or on cancellation.</summary>
    public Task<string> GetDialogText(CharacterDialogKey key, CancellationToken cancellation = default) =>
        Task.FromResult(!cancellation.IsCancellationRequested && TryDrawLine(key, out var line) ? line : "");

    private bool TryDrawLine(CharacterDialogKey key, [NotNullWhen(true)] out string? line)
    {
        line = null;
        return _dialogs.GetValueOrDefault(key.ToString()) is { Count: > 0 } lines
            && lines.GetRandom().TryGetString(ThemeLocalizedString.SelectedKey, out line);
    }
}
