using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Web;

/// <summary>
/// The pictures of one installation, held until the last has arrived. A unit that fails half-way must not leave the copy
/// already installed showing some of the new pictures beside its old texts.
/// </summary>
internal sealed class PendingPictures
{
    private readonly List<(PictureAddress Address, byte[] Png)> _pictures = [];

    /// <summary>The <see cref="DataConverter.LoadAndSavePicture"/> of the server's content; it writes nothing yet.</summary>
    public async Task<PictureAddress> Download(string? url, string chapterId, string questionId, int answerId, AtomType type)
    {
        var address = SavePictureData.GetPictureAddress(chapterId, questionId, answerId, type);
        var picture = await DataDownloader.DownloadPicture(url, address);
        try
        {
            _pictures.Add((address, await Background.Run(picture.EncodePng)));
        }
        finally
        {
            picture.Destroy();
        }
        return address;
    }

    /// <summary>For the current user, as the unit's own files are.</summary>
    public IEnumerable<FileWrite> Files() => _pictures.Select(picture =>
        new FileWrite(SavePictureData.GetDiskFilePath(DataCommons.UserId, picture.Address), () => picture.Png));
}
