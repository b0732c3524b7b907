/*
 * Plays through options, lists, a challenge and a contest, and checks that the analytics
 * statements reach the server complete and in order. Each step acts through the game and adds the
 * lines it should cause to one expected list, so the calls must run in the order of play.
 * MeetQuestion stores the current question, from which the later expectations take their ids. At
 * the end the list is compared with the stored statements, whose form is judged separately. A
 * second test checks that refusing consent leaves nothing behind.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Modules;
using Orvane.XAPI;

namespace Orvane.Tests.Journeys;

/// <summary>Each step notes the statements that it should cause, with "#" for any number.</summary>
public sealed class AnalyticsJourney : IDisposable
{
    private const string CHAPTER = "themeId='solutions-1-acides' themeName='Acides et bases'";
    private const string CHAPTER_ROW = "L1 - Chimie des solutions - Acides et bases";

    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _expected = [];
    /// <summary>
    /// MeetQuestion replaces this with the question on screen; expectations built before the next
    /// call refer to it.
    /// </summary>
    private QuestionData _question = new();

    private string Question => $"questionId='{_question.Id}'";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_recorder_reaches_the_store_in_order_with_valid_statements()
    {
        // French writes decimals with a comma, while "#" matches only a point, so a number
        // formatted by the current culture would fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        _game.EnterMenu();
        Expect("start game");
        TurnTheVolumeDown();
        KeepAChapterInLists();
        PlayAChallenge();
        PlayAContest();
        // The restart closes the first run, so its "close game" has to come before the second
        // "start game".
        _game.Restart();
        _game.EnterMenu();
        Expect("close game", "start game");
        AwaitBatch();

        var stored = _game.Server.Statements;
        var seen = stored.Select(entry => new SeenStatement(entry.Statement).ToString());
        // A line that fits is replaced by its expected text, so a failure shows real differences
        // and not the varying numbers. Missing or extra statements still fail, because the lengths
        // differ.
        Assert.Equal(_expected, seen.Select((line, i) => Fits(line, _expected.ElementAtOrDefault(i)) ? _expected[i] : line));
        Assert.All(stored, entry => Assert.True(entry.Anonym && entry.UserId == new SeenStatement(entry.Statement).Actor));

        // The judge finds fault with the one statement that is slipped in to deserve it.
        var faults = StatementJudge.FindFaults([new JsonObject(), .. stored.Select(entry => entry.Statement)]);
        // Entry 0 is the empty object. Its faults shrink to a single "0", while a fault in a real
        // statement keeps its text and breaks the equality.
        Assert.Equal(["0"], faults.Select(fault => fault.StartsWith("0:", StringComparison.Ordinal) ? "0" : fault).Distinct());
    }

    [Fact]
    public void A_player_who_refuses_leaves_no_trace_in_the_store_or_the_backups()
    {
        var account = DemoAccount.Sacha;
        _game.OpenSignInPage();
        _game.PostSignInCode(_game.Server.IssueSignInCode(account));
        _game.Player.WaitFor("refuser");
        // Time passes while the consent question is still open, so statements sent before an
        // answer would be caught.
        AwaitBatch();
        _game.Tap("refuser");
        _game.WaitForMenu();
        _game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        _game.StartTraining();
        _game.AnswerCorrectly();
        AwaitBatch();

        // The check runs during the restart, and again after a second session that must remember
        // the refusal.
        _game.Restart(AssertNoTrace);
        _game.EnterMenu(account);
        AwaitBatch();
        _game.Restart(AssertNoTrace);

        void AssertNoTrace()
        {
            Assert.DoesNotContain(_game.Server.Requests, request => request.Path.Contains("statements"));
            Assert.All(["LA.dat", "LostST.dat"], name =>
                Assert.DoesNotContain(account.Id, File.ReadAllText(Path.Combine(_game.Folders.Saves, "PlayersData", name))));
        }
    }

    /// <summary>A float that had been widened on its way would have too many decimals to fit.</summary>
    private static bool Fits(string line, string? expected) =>
        expected != null && Regex.IsMatch(line, $"^{Regex.Escape(expected).Replace(@"\#", @"-?\d+(\.\d{1,10})?")}$");

    /// <summary>
    /// Gives a JSON array in single quotes: the ids a and b become '["a","b"]', and no ids become
    /// '[]'.
    /// </summary>
    private static string ArrayText(IEnumerable<string> ids) => $"'{JsonSerializer.Serialize(ids)}'";

    /// <summary>The themes go from the discipline down, and each id is reported after its parent's.</summary>
    private static string GameMode(string id, string[] themes, string[] names) =>
        $"GAMEMODE roomId='' themeIds={ArrayText(themes.Prepend("").Zip(themes, (parent, theme) => $"{parent}_{theme}"))} "
        + $"themeNames={ArrayText(names)} themeTypeName='' gameModeId='{id}'";

    private void TurnTheVolumeDown()
    {
        _game.Open("Open options", "Slider", "Back");
        Expect("EDIT SOUND_MAIN startVolume=100 endVolume=50");
    }

    private void KeepAChapterInLists()
    {
        _game.Open("Listes", "Nouvelle playlist");
        _game.NamePlaylist("Été");
        var id = $"playlistId='{Radios.Current.OpenedPlaylist.PlaylistInfo?.Id}'";
        // The creation is reported under the default name, although the list has been renamed by
        // now; later statements carry "Été".
        Expect($"CREATE PLAYLIST {id} playlistName='Playlist 1'");

        _game.Open("Disciplines");
        _game.Search("chimie");
        // The search term is reported in capitals.
        Expect("""SEARCH THEME args='["CHIMIE"]'""");

        _game.Open("Chimie", "Chimie des solutions", "Acides et bases", "Add to favorites");
        _game.DismissAlert();
        _game.Open("Add to playlist", "Été");
        Expect($"ADD FAVORITE_THEME {CHAPTER}", $"ADD PLAYLIST_THEME {id} playlistName='Été' {CHAPTER}");

        // Removes the chapter from the playlist, deletes the playlist, then removes the chapter
        // from the favourites, which gives the three statements below in that order.
        _game.Open("Start deleting", CHAPTER_ROW, "Supprimer la playlist", "Favoris", "Start deleting", CHAPTER_ROW);
        Expect(
            $"REMOVE PLAYLIST_THEME {id} playlistName='Été' {CHAPTER}",
            $"DELETE PLAYLIST {id} playlistName='Été'",
            $"REMOVE FAVORITE_THEME {CHAPTER}");
    }

    private void PlayAChallenge()
    {
        string[] themes = ["chimie", "chimie-chimie-l1", "chimie-l1-2-solutions", "solutions-1-acides"];
        var mode = GameMode("Challenge", themes, ["Chimie", "L1", "Chimie des solutions", "Acides et bases"]);
        // The balance is stored before the game starts and sets the amounts to follow: 2000 - 100
        // for the joker is 1900, + 50 for the right answer is 1950, - 1000 for lives is 950.
        new SaveCoinData { Coins = 2000 }.SaveToDisk();
        _game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        _game.Tap("Défi");
        Expect($"START {mode}");

        MeetQuestion();
        _game.BuyJoker(ChallengeStrings.AnswerCount);
        // For money the modifier is the amount spent, so a gain is negative. For health it is the
        // change itself, so a loss is negative.
        ExpectEdit("MONEY", 1900, 100);
        Expect($"BUY JOKER roomId='' {Question} jokerId='AnswerCount' timeSinceStartQuestion=# moneySpend=100");
        // Tapping the same answer twice selects and unselects it, which must give two statements.
        _game.Select(_question.CorrectAnswers[0], _question.CorrectAnswers[0]);
        ExpectTick("SELECT", _question.CorrectAnswers[0]);
        ExpectTick("UNSELECT", _question.CorrectAnswers[0]);
        Answer(_question.CorrectAnswers);
        ExpectEdit("MONEY", 1950, -50);
        ReadFeedbackAndGoOn();

        // Three empty answers cost one life each, 2, 1, 0. At 0 the offer has to be accepted
        // before the feedback can be read.
        for (var health = 2; health >= 0; health--)
        {
            MeetQuestion();
            Answer([]);
            ExpectEdit("HEALTH", health, -1);
            if (health == 0)
                BuyLives();
            ReadFeedbackAndGoOn();
        }

        // This sixth question is abandoned, so the result counts five answers with one right.
        // Cancelling reports the end of a feedback that was never opened, and no end of the
        // question.
        MeetQuestion();
        _game.CancelGame();
        ExpectFeedback("END", " timeReading=#");
        Expect($"END {mode} result='answers: 1/5; total questions: #'");
        // The 10 points of experience are reported once per level, from the discipline down to the
        // chapter.
        foreach (var theme in themes)
            Expect($"EDIT EXPERIENCE roomId='' themeId='{theme}' themeName='' currentQuantity=10 modifier=10");
        _game.LeaveToMenu();
        _game.WaitForMenu();
    }

    private void BuyLives()
    {
        _game.Tap(LifeOffer.BUY_BUTTON);
        // 1950 - 1000 leaves 950 coins, and three lives are added to none.
        ExpectEdit("MONEY", 950, 1000);
        ExpectEdit("HEALTH", 3, 3);
        Expect($"START GAMEMODE roomId='' {Question} moneySpend=1000 modifier=3 timesShown=1");
    }

    private void PlayAContest()
    {
        var mode = GameMode(
            "Contest",
            ["maths", "Contest_Year", ContestJourney.MARATHON_ID, ContestJourney.MARATHON_ID + "-eventChapter"],
            ["maths", "Contest_Year", ContestJourney.MARATHON, ContestJourney.MARATHON]);
        _game.Open("Accueil");
        _game.OpenContest(ContestJourney.MARATHON);
        _game.Tap("Participer");
        Expect($"START {mode}");

        MeetQuestion();
        Answer(_question.CorrectAnswers);
        // The score is reported with the correction, so cancelling any earlier would change the
        // order of the statements.
        _game.WaitForCorrection();
        Expect($"EDIT CONTEST_SCORE roomId='' contestId='' currentQuantity=# modifier=# {Question}");
        _game.CancelGame();
        ExpectFeedback("END", " timeReading=#");
        Expect($"END {mode} result='answers: 1/1; total questions: #'");
        _game.LeaveToMenu();
    }

    private void MeetQuestion()
    {
        _question = _game.WaitForQuestion();
        ExpectQuestion("START");
    }

    /// <summary>
    /// Expects one tick per id, in the order given, and then the end of the question. An empty list
    /// gives no ticks and answerIds='[]'.
    /// </summary>
    private void Answer(IReadOnlyList<string> ids)
    {
        _game.Answer(ids);
        foreach (var id in ids)
            ExpectTick("SELECT", id);
        ExpectQuestion("END", $" answerIds={ArrayText(ids)} timeSinceStartQuestion=#");
    }

    private void ReadFeedbackAndGoOn()
    {
        _game.WaitForCorrection();
        _game.Player.WaitFor("Explication");
        ExpectFeedback("START");
        _game.GoOn();
        ExpectFeedback("END", " timeReading=#");
    }

    /// <summary>
    /// One second more than the sender's longest wait, so that collected statements have been sent.
    /// </summary>
    private void AwaitBatch() => _game.Host.Advance(StatementSender.MAX_TIME_SEND_DATA + 1);

    private void Expect(params IEnumerable<string> lines) => _expected.AddRange(lines);

    private void ExpectQuestion(string verb, string more = "") => Expect(
        $"{verb} QUESTION roomId='' {Question} falseAnswerIds={ArrayText(_question.FalseAnswers)} "
        + $"correctAnswerIds={ArrayText(_question.CorrectAnswers)}{more}");

    private void ExpectTick(string verb, string answerId) =>
        Expect($"{verb} ANSWER roomId='' {Question} answerId='{answerId}' timeSinceStartQuestion=#");

    private void ExpectEdit(string activity, int quantity, int modifier) =>
        Expect($"EDIT {activity} roomId='' currentQuantity={quantity} modifier={modifier} {Question}");

    /// <summary>
    /// Questions without feedback cause no such statement, and which kind comes up is known only
    /// once the question is met.
    /// </summary>
    private void ExpectFeedback(string verb, string more = "")
    {
        if (_question.ContainsFeedback)
            Expect($"{verb} GLOBAL_FEEDBACK roomId='' {Question}{more}");
    }
}
