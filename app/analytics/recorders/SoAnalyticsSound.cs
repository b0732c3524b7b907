/*
 * Sends an EDIT statement when a volume setting changes, with the volume before and after. One
 * event serves the main, music and effects volumes, and its type decides which activity is
 * reported.
 */
using Orvane.Tavrenic.Data.Radios;
using static Orvane.Tavrenic.Data.Radios.MenuEventsRadio;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

public sealed class SoAnalyticsSound(MenuEventsRadio menuEventsRadio) : BaseSoAnalytics
{
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;

    public override void Init() => _menuEventsRadio.VolumeChanged += OnVolumeChanged;

    public override void Clear() => _menuEventsRadio.VolumeChanged -= OnVolumeChanged;

    private static void EditVolumeMain(int startVolume, int endVolume) =>
        AddAnalyticStatement(Verbs.EDIT, Activities.SOUND_MAIN, GetVolumeExtensions(startVolume, endVolume));

    private static void EditVolumeMusic(int startVolume, int endVolume) =>
        AddAnalyticStatement(Verbs.EDIT, Activities.SOUND_MUSIC, GetVolumeExtensions(startVolume, endVolume));

    private static void EditVolumeSFX(int startVolume, int endVolume) =>
        AddAnalyticStatement(Verbs.EDIT, Activities.SOUND_SFX, GetVolumeExtensions(startVolume, endVolume));

    /// <summary>
    /// Gives both ends and no difference: from 80 to 50 it sends startVolume 80 and endVolume 50.
    /// </summary>
    private static ExtensionValue[] GetVolumeExtensions(int startVolume, int endVolume) =>
        [(Extensions.startVolume, startVolume), (Extensions.endVolume, endVolume)];

    private void OnVolumeChanged(VolumeType type, int oldVolume, int newVolume) => Record(() =>
    {
        // A new volume type needs an arm here as well as an activity. Until then it falls to null
        // and is skipped without a log entry.
        Action<int, int>? edit = type switch
        {
            VolumeType.Main => EditVolumeMain,
            VolumeType.Music => EditVolumeMusic,
            VolumeType.Sfx => EditVolumeSFX,
            _ => null,
        };
        // The old volume has to come first: both are plain integers, so the compiler wouldn't
        // notice a swap.
        edit?.Invoke(oldVolume, newVolume);
    });
}
