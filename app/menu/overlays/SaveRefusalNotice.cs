using Orvane.Engine.Localization;
using Orvane.Engine.Text;
using Orvane.SaveTools;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Tells the player, once a run and in whatever scene, that the disk refused their progress and which folder did. The game
/// plays on: what was refused waits in memory for the next write that succeeds.
/// </summary>
/// <remarks>So too, once a run, when the saves' folder vanished under the game, which laid it down again.</remarks>
/// <param name="message">Takes the folder as its argument, as does <paramref name="relaid"/>.</param>
public sealed class SaveRefusalNotice(
    SimplePopupCaller popups,
    LocalizedString title,
    LocalizedString message,
    LocalizedString relaidTitle,
    LocalizedString relaid) : Component
{
    private readonly SimplePopupCaller _popups = popups;
    private readonly LocalizedString _title = title;
    private readonly LocalizedString _message = message;
    private readonly LocalizedString _relaidTitle = relaidTitle;
    private readonly LocalizedString _relaid = relaid;
    private UnwrittenFiles? _unwritten;
    private VanishedSaves? _vanished;

    protected override void OnCreated()
    {
        _unwritten = UnwrittenFiles.Current;
        _unwritten.FirstRefusal += Tell;
        _vanished = VanishedSaves.Current;
        _vanished.Relaid += TellRelaid;
    }

    protected override void OnDestroyed()
    {
        _unwritten?.FirstRefusal -= Tell;
        _vanished?.Relaid -= TellRelaid;
    }

    /// <summary>The log names the folder that refused; the player is shown the data folder, which they chose or know.</summary>
    private void Tell(string folder) => Show(_title, _message, folder);

    private void TellRelaid(string folder) => Show(_relaidTitle, _relaid, folder);

    private void Show(LocalizedString title, LocalizedString message, string folder)
    {
        Log.Warning($"{title.Resolve()}: {folder}");
        var dataFolder = BreakableAtSeparators(RichText.Escape(Runtime.Platform.Folders.Root));
        if (!_popups.CallPopup(message.Resolve(dataFolder), title.Resolve()))
            Log.Warning($"Popup missing for the saves in {folder}");
    }

    /// <summary>A long path breaks after a separator, rather than mid-name or by shrinking the whole text to fit.</summary>
    private static string BreakableAtSeparators(string path) =>
        path.Replace("/", "/\u200B", StringComparison.Ordinal).Replace("\\", "\\\u200B", StringComparison.Ordinal);
}
