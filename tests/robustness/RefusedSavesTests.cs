using System.Runtime.Versioning;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Robustness;

public sealed class RefusedSavesTests
{
    private static string Title => ScreenKitStrings.SavesRefusedTitle.French;

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_unit_that_the_disk_refuses_says_that_the_disk_refused_it_under_the_refusal_notice()
    {
        using var game = TestGame.StartInMenu();

        // What the menu's last frame asked to write lands first: the disk is to refuse the unit, not the menu's own files.
        game.Host.Step();
        var refusal = new WriteRefusal(Path.Combine(game.Folders.Saves, "GameData", DataCommons.UserId));
        try
        {
            // The first refusal brings the notice, whichever write it is: here the player's favourites, at once.
            Assert.ThrowsAny<Exception>(() => new SaveFavoriteListData().SaveToDisk());
            game.Player.WaitFor(Title);
            game.Tap(ScreenKitStrings.Understood.French);
            game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse");
            game.Player.WaitFor(MenuStrings.DownloadRefusedByDisk.French);
            Assert.False(game.Player.Sees(MenuStrings.DownloadFailed.French));
        }
        finally
        {
            refusal.Dispose();
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_refuses_the_progress_is_named_once_and_gets_all_of_it_at_the_first_write_it_takes_again()
    {
        using var game = TestGame.StartInMenu();
        var folder = Path.Combine(game.Folders.Saves, "GameData", DataCommons.UserId);
        game.PlayChapters(Modes.Current.Training, "solutions-1-acides");
        game.CancelGame();
        game.LeaveToMenu();
        Assert.Empty(Directory.GetFiles(folder, "*.tvuc", SearchOption.AllDirectories));

        var refusal = new WriteRefusal(folder);
        try
        {
            // The history, written as the game starts, is the first to be refused.
            game.PlayChapters(Modes.Current.Training, "solutions-1-acides");
            game.Player.WaitFor(Title);
            var notice = game.Player.FindAll(Title).Single().Parent!.FindAllBelow<Label>()
                .Single(label => label.ShownText.Contains("refuse", StringComparison.Ordinal));
            Assert.Contains(game.Folders.Root, notice.ShownText.Replace("\u200B", "", StringComparison.Ordinal));
            Assert.DoesNotContain("GameData", notice.ShownText, StringComparison.Ordinal);
            Assert.Equal(notice.FontSize, notice.TextLayout.FontSize);
            game.Tap(ScreenKitStrings.Understood.French);
            game.AnswerCorrectly();
            game.GoOn();
            game.AnswerCorrectly();
            game.GoOn();
            Assert.False(game.Player.Sees(Title));
            game.CancelGame();
            game.LeaveToMenu();
            Assert.Empty(Directory.GetFiles(folder, "*.tvuc", SearchOption.AllDirectories));
        }
        finally
        {
            refusal.Dispose();
        }

        // Starting a game writes the catalogs' copies, and those writes carry the progress that waited.
        game.PlayChapters(Modes.Current.Training, "solutions-1-acides");
        var completion = File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.tvuc", SearchOption.AllDirectories)));
        Assert.Equal(2, completion.Split("true").Length - 1);
        Assert.False(game.Player.Sees(Title));
    }
}
