using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Web;

/// <summary>
/// A document of the content server, with one copy per user for when the server cannot be reached. Callers store a reply only
/// once they have parsed it, so that garbage never replaces a good copy.
/// </summary>
public sealed class SoDiskCachedJsonRequest(
    string name, IDomainSource requestDomainSource, string relativeUrl = "api/ue", string relativeSavePath = "ue_catalog")
{
    private readonly IDomainSource _requestDomainSource = requestDomainSource;
    private readonly string _relativeUrl = relativeUrl;
    private readonly string _relativeSavePath = relativeSavePath;

    public IDomainSource RequestDomainSource => _requestDomainSource;

    /// <summary>The server's reply, or else the copy on disk. Never fails, and writes nothing.</summary>
    public async Task<TryCachedJson> TrySendRequest()
    {
        try
        {
            var reply = await DataDownloader.TryDownloadJson(
                await RequestDomainSource.Resolve(_relativeUrl), ReplyBound.Catalog);
            if (reply.Success)
                return new TryCachedJson(reply, fromCache: false);
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
        return await TryGetCachedJson();
    }

    public async Task<TryCachedJson> TryGetCachedJson()
    {
        try
        {
            var path = GetRelativeSavePath();
            if (await FileUtils.ExistsAsync(path))
            {
                var json = await FileUtils.ReadToStringAsync(path);
                Log.Info($"{name} - Returning Cached Json");
                return new TryCachedJson(Success: true, FromCache: true, json);
            }
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
        return default;
    }

    /// <summary>Never fails: a refused write is logged, and leaves the previous copy.</summary>
    public async Task TryCacheJson(string json)
    {
        try
        {
            await FileUtils.WriteAsync(json, GetRelativeSavePath());
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
    }

    public string GetRelativeSavePath() => SavePath.Join(DataCommons.GetUserDataPath(DataCommons.UserId), _relativeSavePath);
}
