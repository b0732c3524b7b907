using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.XAPI;

namespace Orvane.Tests.Robustness;

/// <summary>
/// The data folder, deleted in the middle of a game. The game plays on, lays the folder down again at its next save with
/// all it holds, and says so once; the next start finds a player who has agreed and played, not a new one, and moves
/// nothing away as saves of an older format.
/// </summary>
public sealed class VanishedDataFolderTests
{
    private const int ANSWERS = 3;
    private const int IDLE_FRAMES = 10;

    [Fact]
    public void A_data_folder_deleted_during_a_game_is_laid_down_again_and_the_next_start_finds_the_same_player()
    {
        using var game = TestGame.StartInMenu();
        new SaveFavoriteListData().SaveToDisk();
        game.PlayChapters(Modes.Current.Training, "solutions-1-acides");
        game.AnswerCorrectly();
        game.GoOn();

        // While the game waits for the player, with no write on its way, and in one step: the game is to find its folder
        // gone at its next write, rather than have a write refused half-way by a deletion that overtakes it. What the folder
        // holds is read only then: the answer's save may still be on its way before.
        game.WaitForQuestion();
        game.Host.Step(IDLE_FRAMES);
        var held = SaveNames(game);
        var gone = game.Folders.Root + ".gone";
        Directory.Move(game.Folders.Root, gone);
        Directory.Delete(gone, recursive: true);
        var told = 0;
        for (var answer = 1; answer < ANSWERS; answer++)
        {
            // The notice comes at the first write, which a tap may bring: the player closes it and goes on.
            game.Select(game.WaitForQuestion().CorrectAnswers);
            DismissNotice();
            game.Tap(GameplayStrings.Validate.French);
            DismissNotice();
            game.GoOn();
        }
        DismissNotice();
        Assert.Equal(1, told);
        game.CancelGame();
        game.LeaveToMenu();
        DismissNotice();
        Assert.Equal(1, told);
        Assert.Superset(held, SaveNames(game));

        game.Restart();
        game.ReachLoginView();
        game.Tap("Jouer en invité");
        game.Host.RunUntil(
            () => game.Runtime.Scenes.Find<EULAContainer>() != null || game.Runtime.Scenes.ActiveName != "Boot",
            description: "the consent's question, or the menu");
        Assert.Null(game.Runtime.Scenes.Find<EULAContainer>());

        void DismissNotice()
        {
            if (!game.Player.Sees(ScreenKitStrings.SavesRelaidTitle.French))
                return;
            told++;
            game.Tap(ScreenKitStrings.Understood.French);
        }
        Assert.False(game.Host.HasLogged("Building V1 Save Files Backup..."));
        Assert.DoesNotContain(
            Directory.GetFileSystemEntries(game.Folders.Saves, "*", SearchOption.AllDirectories),
            path => path.Contains("/Backup/", StringComparison.Ordinal));
        var progress = File.ReadAllText(Directory.GetFiles(game.Folders.Saves, "*.tvuc", SearchOption.AllDirectories).Single());
        Assert.Equal(ANSWERS, progress.Split("true").Length - 1);
    }

    /// <summary>The saves that the game held, by their paths below the saves' folder.</summary>
    private static HashSet<string> SaveNames(TestGame game) =>
    [
        .. Directory.GetFiles(game.Folders.Saves, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".png", StringComparison.Ordinal))
            .Select(path => Path.GetRelativePath(game.Folders.Saves, path)),
    ];
}
