using Orvane.Engine.Localization;
using Orvane.Engine.Text;
using Orvane.SaveTools;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Tells the player, once a run and in whatever scene, that the disk refused their progress and which folder did. The game
/// plays on: what was refused waits in memory for the next write that succeeds.
/// </summary>
/// <param name="message">Takes the folder as its argument.</param>
public sealed class SaveRefusalNotice(SimplePopupCaller popups, LocalizedString title, LocalizedString message) : Component
{
    private readonly SimplePopupCaller _popups = popups;
    private readonly LocalizedString _title = title;
    private readonly LocalizedString _message = message;
    private UnwrittenFiles? _unwritten;

    protected override void OnCreated()
    {
        _unwritten = UnwrittenFiles.Current;
        _unwritten.FirstRefusal += Tell;
    }

    protected override void OnDestroyed() => _unwritten?.FirstRefusal -= Tell;

    private void Tell(string folder)
    {
        if (!_popups.CallPopup(_message.Resolve(RichText.Escape(folder)), _title.Resolve()))
            Log.Warning($"Popup missing for the refused saves in {folder}");
    }
}
