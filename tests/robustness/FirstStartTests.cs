using System.Drawing;
using System.Text.Json;
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.StandIn.Records;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Desktop;
using Orvane.Tests.Modules;
using Orvane.XAPIPortalLink;

namespace Orvane.Tests.Robustness;

/// <summary>The real executable, from an empty data folder, worked through X as a newcomer would.</summary>
public sealed class FirstStartTests : IDisposable
{
    /// <summary>
    /// The twin and the real window must share this size, since points measured in one are clicked
    /// in the other.
    /// </summary>
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const string STATEMENTS = "/statements";

    /// <summary>
    /// Leaves the game time to react and log before ClickUntil looks at the log again and clicks
    /// the next point.
    /// </summary>
    private static readonly TimeSpan BetweenClicks = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row gets its own
    /// folder and display too.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tavrenic-");
    private readonly VirtualDisplay _display = new();

    /// <summary>
    /// By now the tests' own using declarations have ended their game processes, so nothing they
    /// started still works in the folder when it is deleted.
    /// </summary>
    public void Dispose()
    {
        _display.Dispose();
        _data.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void A_new_player_enters_as_a_guest_and_answers_the_tutorials_first_question_and_sees_its_correction(string way)
    {
        var (guest, consent, next, answer) = PointsOnAHeadlessTwin();
        using var game = Start(way);
        var window = new RealWindow(_display, game);
        // The measured points hold only if the window really has the size that was asked for.
        Assert.Equal((WIDTH, HEIGHT), (window.Bounds.Width, window.Bounds.Height));

        ClickUntil(game, window, [guest], "Starting anonymous mode");
        ClickUntil(game, window, [consent], "Game Running");

        // The tutorial's lines cover the answers, and their button sits where the validation will: each round dismisses a
        // line, until an answer can be chosen and validated. The real game shuffles the answers with a seed of its own, so
        // the one chosen may be wrong; the correction shows the right one either way.
        ClickUntil(game, window, [answer, next], "Waiting for turn end");

        // The log only says that the turn is ending, so the picture itself is searched to prove
        // that the correction was drawn.
        window.WaitForPicture(ShowsTheRightAnswer, "the correction");
        Assert.Equal(0, game.Terminate());
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void A_new_player_skips_the_tutorial_plays_a_downloaded_chapter_and_comes_back_to_its_year_then_finds_it_at_home(
        string way)
    {
        const string CHAPTER = "Événements et variables aléatoires";
        // This twin stays open for the whole test, because the driver needs it to know what each
        // step should show and where.
        using var twin = TestGame.Start(
            new TestGameOptions { SkipsTutorial = false, Host = new() { Width = WIDTH, Height = HEIGHT } });
        using var game = Start(way);
        var driver = new TwinDriver(twin, new RealWindow(_display, game));

        foreach (var step in new[]
        {
            "Jouer en invité", EULAManager_Orvane.BTN_OK,
            TutorialStrings.Next.French, TutorialStrings.Skip.French, TutorialStrings.Start.French,
        })
        {
            driver.Tap(step);
        }

        // The unit is downloaded by the tap on its row, which then unfolds into its chapters.
        foreach (var step in new[] { "Disciplines", "Mathématiques", "Licence 2", "Probabilités", CHAPTER, "Jouer" })
        {
            // A tap can set off loading or a download, so the twin must have its menu ready before
            // the next label is looked for.
            twin.WaitForMenu();
            driver.Tap(step);
        }

        driver.Tap(MenuStrings.Training.French);
        // The steps below exist only in the gameplay scene. No answer is chosen among them, so the
        // validation goes through ValidateAnyway before the game is quit.
        twin.WaitForScene(SceneNames.GAMEPLAY);
        foreach (var step in new[]
        {
            GameplayStrings.Validate.French, GameplayStrings.ValidateAnyway.French, TurnWidgets.CancelButton.Name,
            GameplayStrings.Quit.French, GameplayStrings.Menu.French,
        })
        {
            driver.Tap(step);
        }

        twin.WaitForMenu();
        // Both labels visible together show that the menu reopened inside the year that was left,
        // with no navigation from the test.
        Assert.True(twin.Player.Sees("Licence 2") && twin.Player.Sees("Probabilités"));

        // Each tap waits for the window to show, where it taps, what the twin shows there: the unit's row in the year that
        // the menu has reopened, then the chapter in Home's history, then the dialog that plays it.
        driver.Tap("Probabilités");
        driver.Tap("Accueil");
        driver.Tap($"Probabilités - {CHAPTER}");
        driver.Tap(MenuStrings.Return.French);
        Assert.Equal(0, game.Terminate());
    }

    [Fact]
    public void A_game_killed_a_second_after_an_answer_sends_its_statements_once_when_it_starts_again()
    {
        var (guest, consent, next, answer) = PointsOnAHeadlessTwin();
        using var server = new ServerOfTheTest();
        // Both runs get the same arguments, hence the same data folder, which is how the first
        // run's backup reaches the second.
        string[] arguments = ["--data", _data.FullName, "--size", $"{WIDTH}x{HEIGHT}", "--settings", server.SettingsFile];

        // The store holds every batch of the first run unanswered, so its statements can only reach it from the backup.
        using (server.Stand.Stall(STATEMENTS))
        {
            using var game = new GameProcess(_display, arguments);
            var window = new RealWindow(_display, game);
            ClickUntil(game, window, [guest], "Starting anonymous mode");
            ClickUntil(game, window, [consent], "Game Running");
            ClickUntil(game, window, [answer, next], "Waiting for turn end");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // A kill gives the game no orderly quit in which to send or save anything more.
            game.Kill();

            // A batch still held when the stall ends would be taken after all.
            Assert.True(RealTime.TryWaitUntil(() => server.Stand.HeldRequests == 0), "The killed game's batch is still held.");
        }
        // An empty store here proves that whatever arrives later was sent by the second run.
        Assert.Empty(server.Stand.Statements);

        using (var again = new GameProcess(_display, arguments))
        {
            // This run clicks neither the consent nor an answer, so an END QUESTION statement can
            // only be the one left by the killed game.
            ClickUntil(again, new RealWindow(_display, again), [guest], "Starting anonymous mode");
            again.WaitUntil(() => server.Stand.Statements.Any(IsAnAnswer), "the answer's statements in the store");
            Assert.Equal(0, again.Terminate());
        }
        // Read after the game has ended, so that a duplicate sent late in the run is counted as
        // well.
        var stored = server.Stand.Statements;
        Assert.Single(stored, IsAnAnswer);
        Assert.Equal(stored.Count, stored.Select(entry => entry.Statement.ToJsonString()).Distinct().Count());

        static bool IsAnAnswer(StoredStatement entry) => new SeenStatement(entry.Statement).Deed == "END QUESTION";
    }

    [Fact]
    public void A_game_killed_again_and_again_after_answers_while_a_listed_store_answers_late_leaves_each_statement_once_at_each_store()
    {
        // Each killed run adds one "start game" and one "END QUESTION". The last run only starts,
        // so 30 kills must give 31 starts and 30 ends at each store.
        const int KILLS = 30;
        var (guest, consent, next, answer) = PointsOnAHeadlessTwin();
        using var listed = new ServerOfTheTest();
        // Given the first server's origin, this one's settings make the game send to two stores:
        // the portal's, here, and the listed one.
        using var server = new ServerOfTheTest(listed.Stand.Origin);
        // Three seconds outlast the pause of at most two before each kill, so a batch sent to the
        // listed store after the answer is still unanswered when the game dies.
        using var late = listed.Stand.AnswerLate(STATEMENTS, TimeSpan.FromSeconds(3));
        string[] arguments = ["--data", _data.FullName, "--size", $"{WIDTH}x{HEIGHT}", "--settings", server.SettingsFile];
        // The fixed seed repeats the same sequence of pauses on each run of the test.
        var random = new Random(34);

        for (var kill = 0; kill < KILLS; kill++)
        {
            using var game = new GameProcess(_display, arguments);
            var window = new RealWindow(_display, game);
            ClickUntil(game, window, [guest], "Starting anonymous mode");
            ClickUntil(game, window, [consent], "Game Running");
            ClickUntil(game, window, [answer, next], "Waiting for turn end");
            Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 2));
            game.Kill();
        }

        using (var again = new GameProcess(_display, arguments))
        {
            ClickUntil(again, new RealWindow(_display, again), [guest], "Starting anonymous mode");
            // The result is ignored on purpose: if the wait runs out, the assertion below fails
            // with the actual counts, which say more than a timeout would.
            RealTime.TryWaitUntil(
                () => Count(server.Stand, "start game") == KILLS + 1 && Count(listed.Stand, "start game") == KILLS + 1
                    && listed.Stand.HeldRequests == 0 && Ids(server.Stand).Count == Ids(listed.Stand).Count);
            Assert.Equal(
                (KILLS + 1, KILLS + 1, KILLS, KILLS, Ids(server.Stand).Count),
                (Count(server.Stand, "start game"), Count(listed.Stand, "start game"), Count(server.Stand, "END QUESTION"),
                    Count(listed.Stand, "END QUESTION"), Ids(listed.Stand).Count));
            Assert.Equal(0, again.Terminate());
        }

        var (atPortal, atListed) = (Ids(server.Stand), Ids(listed.Stand));
        Assert.Equal(atPortal.Count, atPortal.Distinct().Count());
        // Arrival order may differ between the stores, so sorted ids are compared. As the portal's
        // ids were just found distinct, equality proves the listed store's distinct too.
        Assert.Equal(atPortal.Order(), atListed.Order());

        static int Count(StandInServer store, string deed) =>
            store.Statements.Count(entry => new SeenStatement(entry.Statement).Deed == deed);
        static List<string> Ids(StandInServer store) => [.. store.Statements.Select(entry => $"{entry.Statement["id"]}")];
    }

    /// <summary>Fails unless the game draws that way.</summary>
    private GameProcess Start(string way)
    {
        var game = new GameProcess(
            _display, ["--data", _data.FullName, "--size", $"{WIDTH}x{HEIGHT}"], environment: WindowWays.Environment(way));
        // The environment only asks for a way of drawing; the log line confirms that the game took
        // it.
        game.WaitForLog($"drawing with {way}");
        return game;
    }

    /// <summary>
    /// Takes the pixels as four bytes each, compares the first three with the palette's red, green
    /// and blue, and ignores the fourth. One exact match is enough.
    /// </summary>
    private static bool ShowsTheRightAnswer(Texture picture)
    {
        var right = Palette.Right.ToSkia();
        return picture.ReadPixels().Chunk(4).Any(pixel => (pixel[0], pixel[1], pixel[2]) == (right.Red, right.Green, right.Blue));
    }

    /// <summary>
    /// Goes through the points in order, over and over, looking at the log before each click so
    /// that clicking stops once the line is there. With answer and next, a round clicks an answer,
    /// pauses, then clicks the button.
    /// </summary>
    private static void ClickUntil(GameProcess game, RealWindow window, Point[] points, string logged) =>
        game.WaitUntil(
            () =>
            {
                foreach (var point in points)
                {
                    if (game.HasLogged(logged))
                        return true;
                    window.Click(point.X, point.Y);
                    Thread.Sleep(BetweenClicks);
                }
                // Catches a line logged during the pause after the round's last click.
                return game.HasLogged(logged);
            },
            $"the log line \"{logged}\"");

    /// <summary>Where the guest button, the consent's, the tutorial's and an answer are, found in a headless game of that size.</summary>
    private static (Point Guest, Point Consent, Point Next, Point Answer) PointsOnAHeadlessTwin()
    {
        using var twin = TestGame.Start(new TestGameOptions { SkipsTutorial = false, Host = new() { Width = WIDTH, Height = HEIGHT } });
        twin.ReachLoginView();
        // The label may be found more than once, so only the one that can be tapped counts.
        var guest = PointOf(twin, twin.Player.FindAll("Jouer en invité").Single(twin.Player.CanTap));
        twin.Tap("Jouer en invité");
        twin.Host.RunUntil(() => twin.Player.CanTap(EULAManager_Orvane.BTN_OK));
        var consent = PointOf(twin, twin.Player.FindAll(EULAManager_Orvane.BTN_OK).First(twin.Player.CanTap));
        twin.Tap(EULAManager_Orvane.BTN_OK);
        twin.Player.WaitFor(TutorialStrings.Next.French);
        // Measured before ReadLines goes through the tutorial's lines, since this button belongs
        // to them.
        var next = PointOf(twin, twin.Player.FindAll(TutorialStrings.Next.French).Single());
        twin.ReadLines();
        var question = twin.WaitForQuestion();
        var answer = PointOf(twin, twin.TileOf(question.CorrectAnswers[0]).Object);
        // ClickUntil uses the one point for both buttons, so the test depends on their being
        // aligned. Only the horizontal position is checked.
        Assert.Equal(next.X, PointOf(twin, twin.Player.FindAll(GameplayStrings.Validate.French).Single(twin.Player.CanTap)).X);
        return (guest, consent, next, answer);
    }

    /// <summary>A stand-in that this test can hold up, and the settings file that sends the game to it for every service.</summary>
    private sealed class ServerOfTheTest : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("services-");

        /// <param name="listedStore">The origin of a second server, whose store is then listed beside the portal's.</param>
        public ServerOfTheTest(string? listedStore = null)
        {
            // A constructor cannot await, so the start is blocked on; the origin must be known
            // before the settings are written.
            Stand = StandInServer.StartAsync().GetAwaiter().GetResult();
            var origin = Stand.Origin;
            SettingsFile = Path.Combine(_folder.FullName, "settings.json");
            // Must be on disk before a game starts with this path. Without a listed store the list
            // of extra addresses stays empty, and the portal's store is the only one.
            File.WriteAllText(SettingsFile, JsonSerializer.Serialize(new Dictionary<string, object>
            {
                [XAPI.StatementSender.ADDRESSES_SETTING] = listedStore == null
                    ? Array.Empty<object>()
                    : new[] { new { url = listedStore + "/xapi", authKey = "Basic a2V5" } },
                ["portalUrl"] = origin,
                ["portalPreProductionUrl"] = origin,
                ["websiteUrl"] = origin,
                ["remoteConfigUrl"] = origin + Deployment.REMOTE_CONFIG_PATH,
                [DataSettings.CONTENT_SERVER_KEY] = origin,
                [DataSettings.SCORE_SERVICE_KEY] = origin + Deployment.SCORE_PREFIX_PATH,
            }));
        }

        public StandInServer Stand { get; }
        public string SettingsFile { get; }

        public void Dispose()
        {
            Stand.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _folder.Delete(recursive: true);
        }
    }

    /// <summary>From the stage's upward axis to the window's downward one.</summary>
    private static Point PointOf(TestGame twin, SceneObject node)
    {
        // The centre of the visible part is used, so that a partly hidden node is still clicked
        // where it shows. With a height of 960, a centre at y 900 becomes 60 from the top.
        var center = twin.Player.VisiblePart(node).Center;
        return new Point((int)center.X, HEIGHT - (int)center.Y);
    }
}
