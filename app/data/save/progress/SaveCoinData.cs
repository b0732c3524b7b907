using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Config;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveCoinData
{
    private const string COIN_DATA_PATH = "coins";

    public int Coins;

    private static string ENCRYP_KEY => DataSettings.CoinFilePassword;

    public static Task<SaveCoinData> LoadFromDisk(CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, cancellation);

    /// <summary>A damaged file fails the task: it is never taken for a new player's.</summary>
    public static async Task<SaveCoinData> LoadFromDisk(string userId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId), GetDefault, cancellation, ENCRYP_KEY);

    public void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    public void SaveToDisk(string userId) => SecureSaveUtils.Write(this, GetDiskFilePath(userId), ENCRYP_KEY);

    /// <summary>
    /// The current user's file, for <see cref="FileUtils.WriteAllOrNoneAsync"/>: a balance that the disk refuses is not kept
    /// for later, since the change it records is not made. The record is read on the writer thread, after
    /// <paramref name="making"/> has set it there.
    /// </summary>
    public FileWrite ToFile(Action making, Action landed)
    {
        var file = SecureSaveUtils.Record(this, GetDiskFilePath(DataCommons.UserId), ENCRYP_KEY);
        return new FileWrite(file.RelativePath, () =>
        {
            making();
            return file.Bytes();
        }, landed);
    }

    public static string GetDiskFilePath(string userId) => UserFiles.PathOf(userId, COIN_DATA_PATH);

    private static SaveCoinData GetDefault() => new();
}
