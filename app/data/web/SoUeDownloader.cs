using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Web;

/// <summary>Installs course units for the current user, and tells which installed ones the server has changed.</summary>
public sealed class SoUeDownloader(IDomainSource requestDomainSource, string relativeUrl = "/api/questions?ueList=")
{
    /// <summary>Ends every saved stamp: changing it offers every installed unit as an update.</summary>
    public static readonly string VersionSuffix = "-0";

    private const string UE_URN_SEPARATOR = ";";

    private readonly IDomainSource _requestDomainSource = requestDomainSource;
    private readonly string _relativeUrl = relativeUrl;

    public delegate void SaveUeEvent(SaveUeData saveUeData);

    /// <summary>Raised for each unit, once both of its files are written.</summary>
    public event SaveUeEvent? UeSaved;

    public IDomainSource RequestDomainSource => _requestDomainSource;

    /// <summary>Whether the disk refused a unit of the last download, as opposed to the server or the network failing.</summary>
    public bool WasRefusedByDisk { get; private set; }

    /// <summary>
    /// Gives the server's records of the units installed. Never fails: a unit that does is logged and left as it was.
    /// </summary>
    public async Task<IThemeIdentifiable[]> TryDownloadAndSaveUe(params IEnumerable<IThemeIdentifiable> ues)
    {
        List<IThemeIdentifiable> installed = [];
        WasRefusedByDisk = false;
        try
        {
            var ids = string.Join(UE_URN_SEPARATOR, ues.Select(ue => Uri.EscapeDataString(ue.GetId())));
            var reply = await DataDownloader.TryDownloadJson(
                await RequestDomainSource.Resolve(_relativeUrl + ids), ReplyBound.Units);
            if (!reply.Success)
                return [];
            // Parsed off the main loop: a reply of units is the largest that the game reads, and parsing it held a frame for 20 ms.
            var disciplines = await Background.Run(() => JsonTools.Deserialize<PortalDisciplineFullDictionary>(reply.Json));
            foreach (var unit in UnitsOf(disciplines))
            {
                if (await TryInstall(unit))
                    installed.Add(unit);
            }
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
        return [.. installed];
    }

    /// <summary>
    /// Those of the catalog's units that are installed under another stamp, or under one that can no longer be read, or
    /// whose questions no longer read: a new download repairs those. Sends no request.
    /// </summary>
    public async Task<IThemeIdentifiable[]> CheckUpdateableUes(params IEnumerable<PortalUePartialData> ues)
    {
        List<IThemeIdentifiable> updatable = [];
        foreach (var ue in ues.ToArray())
        {
            // A unit whose summary is gone or unreadable while its questions are there is installed all the same.
            if ((SaveUePartialData.Exists(ue.Id) || SaveUeData.Exists(ue.Id))
                && (await IsUpdatable(ue) || !await SaveUeData.IsSound(ue.Id)))
                updatable.Add(ue);
        }
        return [.. updatable];
    }

    private static async Task<bool> IsUpdatable(PortalUePartialData ue)
    {
        try
        {
            return (await SaveUePartialData.LoadFromDisk(ue.Id)).IsUpdatable(ue, VersionSuffix);
        }
        catch (Exception exception) when (exception.IsDataFailure())
        {
            DataFailure.Report(exception);
            return true;
        }
    }

    /// <summary>
    /// Completes the stamp of a freshly converted unit, and writes its pictures and then its two files, together on the
    /// writer thread. Nothing may change the unit until the task ends.
    /// </summary>
    internal static Task Install(SaveUeData unit, PendingPictures pictures)
    {
        unit.LastModification += VersionSuffix;

        // The summary comes last: after a kill or a refusal in between, the unit still counts as missing or out of date.
        return FileUtils.WriteAllOrNoneAsync([.. pictures.Files(), unit.ToFile(), new SaveUePartialData(unit).ToFile()]);
    }

    private static IEnumerable<PortalUeFullData> UnitsOf(PortalDisciplineFullDictionary? disciplines) =>
        from discipline in disciplines.Required("the disciplines").Values
        from year in discipline.Required("a discipline").Years.Required($"the years of {discipline.Id}")
        from unit in year.Required("a year").Ues.Required($"the units of {year.Id}")
        select unit;

    private async Task<bool> TryInstall(PortalUeFullData? unit)
    {
        try
        {
            // Refused before its pictures can replace those of another unit.
            SavePath.Name(unit.Required("a unit").Id);

            var pictures = new PendingPictures();
            var saved = await DataConverter.ConvertToSaveData(unit, pictures.Download);
            await Install(saved, pictures);
            UeSaved?.Invoke(saved);
            return true;
        }
        catch (Exception exception)
        {
            WasRefusedByDisk |= exception.IsFileFailure();
            DataFailure.Report(exception);
            return false;
        }
    }
}
