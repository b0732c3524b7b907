/*
 * Checks the experience needed per level and the storage of right and wrong answers. Completion is
 * written through one database and read back through new ones, so what they share has passed
 * through the disk.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tests.App.Data;

public sealed class ProgressTests
{
    [Theory]
    [InlineData(ThemeType.Discipline, 1, 210)]
    [InlineData(ThemeType.Discipline, 45, 1797)]
    [InlineData(ThemeType.Year, 1, 105)]
    [InlineData(ThemeType.Ue, 2, 56)]
    [InlineData(ThemeType.Chapter, 1, 27)]
    [InlineData(ThemeType.PlayList, 3, 0)]
    public void ThresholdsGrowInSinglePrecision(ThemeType type, int level, int expected) =>
        Assert.Equal(expected, ExperienceDataValue.GetLevelThreshold(type, level));

    [Fact]
    public void CompletionIsSharedByPlaylistsOfAUnitAndKeptApartByMode()
    {
        using var host = new HeadlessHost();
        // Both chapters belong to unit "u", so two playlists holding different chapters of it meet
        // in the same saved completion.
        var unit = new UeData(Saved.Unit("u", "c1", "c2"), new YearData());
        var (missed, unseen) = (unit.Questions[0], unit.Questions[1]);

        var played = Load("Training", missed.Chapter, unseen.Chapter);
        played.GetData(missed).Completion[missed.Id] = false;
        played.SaveToDisk();

        var reloaded = Load("Training", unseen.Chapter);
        // This playlist holds c2 alone, yet it knows the false result saved for c1's question,
        // because loading takes in the results of the whole unit.
        Assert.False(reloaded[missed]);
        Assert.False(reloaded.Contains(unseen));
        Assert.Equal(0, Load("Challenge", missed.Chapter).Count);
        // With no chapter in the playlist no unit is loaded, and asking about a question then
        // throws instead of answering false.
        Assert.Throws<KeyNotFoundException>(() => Load("Training").Contains(missed));

        CompletionDatabase Load(string progressType, params ChapterData[] chapters)
        {
            var playlist = new ActivePlaylistData();
            playlist.AddChapters(chapters);
            var database = new CompletionDatabase(progressType);
            host.Run(database.LoadPlaylist(playlist));
            return database;
        }
    }
}
