/*
 * Builds the update prompt on a canvas of its own. The handler sits on the modal with its buttons
 * and message, while the manager sits on the canvas and learns from a settings flag, read once
 * during building, whether updating is compulsory.
 */
using Orvane.Update;

namespace Orvane.Tavrenic.Authoring.Boot;

internal static class UpdatePanel
{
    public static UpdateManager Build()
    {
        var modal = Modal(
            Emblem(Icons.Download, Palette.Action),
            Title(BootStrings.UpdateTitle).InInk().Centered(),
            Body().InInk().Centered().As(out var text),
            PrimaryButton(BootStrings.Download).As(out var download),
            SoftButton(BootStrings.Later).As(out var later));
        var panel = new WarningUpdateHandler(download, later, text).On(modal);
        return new UpdateManager { IsForcedToUpdateToPlay = Runtime.Current.Settings.Flag("forceUpdate") }
            .On(new Canvas(Layers.UPDATE).On("Update", Screen(panel)));
    }
}
