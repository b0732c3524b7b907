/*
 * Checks that a saved history cut to its first 40 bytes reads as an empty one after a restart, and
 * that the next save puts those bytes in a sibling ".unreadable" file. The test plays a chapter,
 * damages the file inside the restart, plays again and compares both screen and disk.
 */
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

public sealed class HistoryTests
{
    [Fact]
    public void A_history_that_no_longer_reads_starts_empty_fills_again_and_is_set_aside_by_its_first_save()
    {
        using var game = TestGame.StartInMenu();
        PlayAcidsAndBases(game);
        var path = game.SavedFile("history");
        var damaged = File.ReadAllBytes(path)[..40];

        game.Restart(() => File.WriteAllBytes(path, damaged));
        game.EnterMenu();
        // The message has several lines, so only its first is looked for.
        Assert.True(game.Player.Sees(MenuStrings.NoHistory.French.Split('\n')[0]));
        Assert.False(game.Player.Sees("Acides et bases"));

        PlayAcidsAndBases(game);
        Assert.True(game.Player.Sees("Acides et bases"));
        Assert.False(game.Player.Sees(MenuStrings.NoHistory.French.Split('\n')[0]));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));
        Assert.Contains("Acides et bases", File.ReadAllText(path));
    }

    private static void PlayAcidsAndBases(TestGame game)
    {
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        game.StartTraining();
        game.CancelGame();
        game.LeaveToMenu();
        game.Open("Accueil");
    }
}
