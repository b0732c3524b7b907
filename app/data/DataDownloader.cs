using Orvane.Engine.Net;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data;

/// <summary>
/// Fetches one document or picture, over http or https only. Each request is sent once, within the bounds of its kind, which
/// leave a large unit time to arrive whole on a slow line.
/// </summary>
public static class DataDownloader
{
    private const string PICTURE_FAILURE = "Failed to download and save Picture";

    public static async Task<TryJson> TryDownloadJson(
        string url, ReplyBound bound, CancellationToken cancellation = default)
    {
        using var request = Bounded(HttpRequest.Get(url), bound);
        return await TrySend(request, "Json", cancellation) ? new TryJson(true, request.Text) : new TryJson(false, "");
    }

    /// <summary>A texture that the caller owns, or null.</summary>
    public static async Task<Texture?> DownloadPicture(string url, CancellationToken cancellation = default)
    {
        using var request = Bounded(HttpRequest.GetTexture(url), ReplyBound.Picture);
        return await TrySend(request, "Picture", cancellation) ? request.Texture : null;
    }

    /// <summary>
    /// A <see cref="DataConverter.LoadAndSavePicture"/> that stores each picture as it comes. Installs use
    /// <see cref="Web.PendingPictures"/> instead, so that a unit failing half-way leaves the installed copy whole.
    /// </summary>
    public static async Task<PictureAddress> DownloadAndSavePicture(
        string? url, string chapterId, string questionId, int answerId, AtomType type)
    {
        var address = SavePictureData.GetPictureAddress(chapterId, questionId, answerId, type);
        var picture = await DownloadPicture(url, address);
        try
        {
            await SavePictureData.WriteToDiskAsync(picture, address);
        }
        finally
        {
            picture.Destroy();
        }
        return address;
    }

    /// <summary>The picture to be stored at that address, which the caller owns.</summary>
    /// <exception cref="InvalidDataException">There is no address.</exception>
    /// <exception cref="IOException">It could not be fetched.</exception>
    internal static async Task<Texture> DownloadPicture(string? url, PictureAddress address)
    {
        if (string.IsNullOrEmpty(url))
            throw new InvalidDataException($"{PICTURE_FAILURE} with null or empty url for {address.RelativeAddress}");
        return await DownloadPicture(url) ?? throw new IOException($"{PICTURE_FAILURE} for {address.RelativeAddress}");
    }

    private static HttpRequest Bounded(HttpRequest request, ReplyBound bound)
    {
        request.LargestReply = bound.LargestBytes;
        request.Timeout = bound.LongestSeconds;
        return request;
    }

    private static async Task<bool> TrySend(HttpRequest request, string kind, CancellationToken cancellation)
    {
        var success = await request.TryAwait(cancellation);
        if (success)
            Log.Info($"{kind} downloaded from \"{request.Url}\" with success");
        else
            Log.Error($"Error when downloading {kind} from \"{request.Url}\"");
        return success;
    }
}
