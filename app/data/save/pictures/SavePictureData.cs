using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>The pictures of questions and answers: PNG files, in one folder per chapter.</summary>
public static class SavePictureData
{
    /// <summary>In place of an answer's position, for the pictures of the question itself.</summary>
    public const int NO_ANSWER = -1;

    private const string PICTURES_PATH = "Pictures";

    /// <param name="answerId">The answer's position in its question, or <see cref="NO_ANSWER"/>.</param>
    /// <exception cref="UnsafePathException">An id cannot be part of a path.</exception>
    public static PictureAddress GetPictureAddress(string chapterId, string questionId, int answerId, AtomType type)
    {
        var part = answerId < 0 ? "Q" : $"A{answerId}";
        var letter = type switch
        {
            AtomType.GlobalFeedback => 'F',
            AtomType.GoodFeedback => 'G',
            AtomType.MediumFeedback => 'M',
            AtomType.BadFeedback => 'B',
            _ => 'I',
        };
        return new PictureAddress($"{SavePath.Name(chapterId)}/img_{SavePath.Name(questionId)}_{part}_{letter}.png");
    }

    public static string GetPictureFolderPath(string userId) => UserFiles.PathOf(userId, PICTURES_PATH);

    /// <summary>Addresses are read back from files, so each step is checked: none leads out of the picture folder.</summary>
    public static string GetDiskFilePath(string userId, PictureAddress pictureAddress) => pictureAddress.RelativeAddress
        .Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Select(SavePath.Name)
        .Aggregate(GetPictureFolderPath(userId), SavePath.Join);

    /// <exception cref="ArgumentException">The picture is absent, or is not made of pixels.</exception>
    public static void WriteToDisk(IPicture? picture, string userId, PictureAddress address) => SaveUtils.WriteTexture(
        picture as Texture ?? throw new ArgumentException($"No texture for {address.RelativeAddress}.", nameof(picture)),
        GetDiskFilePath(userId, address));

    public static void WriteToDisk(IPicture? picture, PictureAddress address) =>
        WriteToDisk(picture, DataCommons.UserId, address);

    /// <inheritdoc cref="WriteToDisk(IPicture?, string, PictureAddress)"/>
    /// <remarks>Encoded and written off the main loop: the picture must be kept until the task ends.</remarks>
    public static Task WriteToDiskAsync(IPicture? picture, PictureAddress address) => SaveUtils.WriteTextureAsync(
        picture as Texture ?? throw new ArgumentException($"No texture for {address.RelativeAddress}.", nameof(picture)),
        GetDiskFilePath(DataCommons.UserId, address));

    public static void WriteToDisk(
        IPicture? picture, string userId, string chapterId, string questionId, int answerId, AtomType type) =>
        WriteToDisk(picture, userId, GetPictureAddress(chapterId, questionId, answerId, type));

    /// <summary>A new texture, which the caller owns. A missing file fails the task; a damaged one gives a placeholder.</summary>
    public static async Task<Texture> LoadFromDisk(
        string userId, PictureAddress address, CancellationToken cancellation = default) =>
        await SaveUtils.ReadTextureAsync(GetDiskFilePath(userId, address), cancellation);

    public static Task<Texture> LoadFromDisk(PictureAddress address, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, address, cancellation);

    public static Task<Texture> LoadFromDisk(string userId, AtomMetaData data, CancellationToken cancellation = default) =>
        LoadFromDisk(userId, new PictureAddress(data.PictureAddress), cancellation);

    public static Task<Texture> LoadFromDisk(
        string userId, MoleculeMetaData data, AtomType type, CancellationToken cancellation = default) =>
        LoadFromDisk(userId, data.GetData(type), cancellation);
}
