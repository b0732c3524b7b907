using Orvane.Portal;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

internal static class UeDownloads
{
    /// <summary>Gives the units that were saved, and logs how many they are.</summary>
    public static async Task<IThemeIdentifiable[]> DownloadAndCount(
        this SoUeDownloader downloader, params IThemeIdentifiable[] ues)
    {
        var saved = await downloader.TryDownloadAndSaveUe(ues);
        Log.Info($"UE Download Success count = {saved.Length}");
        return saved;
    }
}
