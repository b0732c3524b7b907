using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data;

/// <summary>
/// Puts packaged pictures where downloaded ones would go, so that the tutorial's unit is a unit like any other.
/// </summary>
public static class TutorialPicturesLoader
{
    /// <summary>
    /// The <see cref="DataConverter.LoadAndSavePicture"/> of content whose pictures are named by asset address.
    /// </summary>
    public static async Task<PictureAddress> LoadAndSavePicture(
        string? address, string chapterId, string questionId, int answerId, AtomType type)
    {
        if (string.IsNullOrEmpty(address))
            return new PictureAddress("");
        var stored = SavePictureData.GetPictureAddress(chapterId, questionId, answerId, type);
        await SavePictureData.WriteToDiskAsync(await LoadPicture(address), stored);
        return stored;
    }

    /// <summary>The texture is the asset itself, and must not be destroyed.</summary>
    public static Task<Texture> LoadPicture(string address) => Runtime.Current.Assets.LoadAsync<Texture>(address);
}
