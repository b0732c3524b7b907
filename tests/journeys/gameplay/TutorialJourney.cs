/*
 * Follows a new player through the five tutorial steps, once with care and once after skipping and
 * replaying it. The first test mixes right and wrong answers, watches where the arrow points and
 * which figures are shown, then checks that real coins, experience and progress on disk were left
 * untouched. The second checks that skipping counts as seen and that wrong answers alone still
 * lead to the end.
 */
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

public sealed class TutorialJourney : IDisposable
{
    private readonly TestGame _game = TestGame.StartInTutorial();

    /// <summary>
    /// Path of the object that holds the arrow, or null when no arrow is shown. SingleOrDefault
    /// throws on two arrows, so each read also checks that there is at most one.
    /// </summary>
    private string? PointedAt => _game.Player.FindAll("Arrow").SingleOrDefault()?.Parent?.Path;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_run_is_led_through_five_steps_to_the_home_screen_and_leaves_the_real_progress_alone()
    {
        // A real balance unlike the tutorial's own 250 and 50 coins, so the check for 700 at the
        // end would expose any mixing of the two.
        new SaveCoinData { Coins = 700 }.SaveToDisk();
        _game.ReadLines();
        // The second selection of the same answer undoes the first, which leaves nothing to
        // validate.
        _game.Select("first-answer-1", "first-answer-1");
        Assert.False(_game.Player.CanTap("Valider"));
        _game.AnswerWrongly();
        _game.GoOn();

        _game.ReadLines();
        _game.Tap("Zoom question", "Fermer");
        Assert.Null(_game.FigureOf("Lives"));
        PlayStep();

        // Shared by the next two steps: entries 0 and 1 come from the two lines of this step, and
        // entry 2 is the first line of the next. An extra line here would shift that index.
        List<string?> pointed = [];
        _game.ReadLines(() => pointed.Add(PointedAt));
        Assert.Contains("/Lives/", pointed[0]);
        Assert.Null(pointed[1]);
        Assert.Equal("3", _game.FigureOf("Lives"));
        PlayStep();

        _game.ReadLines(() => pointed.Add(PointedAt));
        Assert.EndsWith("/Coins", pointed[2]);
        Assert.EndsWith(JokerWidgets.OPEN_BUTTON, PointedAt);
        Assert.False(_game.Player.CanTap("Valider"));
        _game.Tap(JokerWidgets.OPEN_BUTTON);
        Assert.EndsWith("Joker AnswerCount", PointedAt);
        Assert.False(_game.Player.CanTap("Temps bonus"));
        _game.Tap("Indice");
        _game.Player.WaitFor("2 bonnes réponses");
        Assert.Null(PointedAt);
        PlayStep();

        _game.ReadLines();
        Assert.Equal(("250", "3"), (_game.FigureOf("Coins"), _game.FigureOf("Combo")));
        // The balance goes from 250 to 50, so this joker costs 200 of the tutorial's coins.
        _game.BuyJoker(ChallengeStrings.MoreTime);
        Assert.Equal("50", _game.FigureOf("Coins"));
        PlayStep();

        _game.Player.WaitFor("Tutoriel terminé");
        _game.Host.RunUntil(() => _game.Player.FindAll("1").Any());
        _game.Tap("Continuer", "C’est parti !");
        _game.WaitForMenu();
        Assert.True(_game.Player.CanTap("Disciplines"));
        Assert.Equal(700, _game.SavedCoins);
        Assert.Empty(_game.Host.Run(SaveExperienceData.LoadFromDisk()).Experience);
        Assert.DoesNotContain(
            Directory.GetDirectories(_game.Folders.Saves, "*", SearchOption.AllDirectories),
            folder => Path.GetFileName(folder) == Modes.Current.Tutorial.ProgressType);
        Assert.DoesNotContain(_game.Host.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_skipped_tutorial_counts_as_seen_and_can_be_replayed_to_its_end_with_every_answer_wrong()
    {
        _game.Tap("Suivant");
        _game.Player.WaitFor("Choisis la réponse");
        _game.Tap("Passer");
        _game.Player.WaitFor("Bienvenue dans Tavrenic");
        Assert.False(_game.Player.Sees("Tutoriel terminé") || _game.Player.Sees("Suivant"));
        Assert.True(_game.Host.Run(SaveTutorialData.HasLocalUserSeenTutorial()));
        _game.Tap("C’est parti !", "Revoir le tutoriel");
        _game.WaitForScene(SceneNames.GAMEPLAY);

        for (var step = 1; step <= 5; step++)
        {
            _game.ReadLines();
            Assert.True(_game.Player.Sees($"{step}/5"));
            // This step holds back "Valider" until the joker panel has been opened; closing it
            // without choosing a joker is enough to answer.
            if (step == 4)
                _game.Tap(JokerWidgets.OPEN_BUTTON, JokerWidgets.CLOSE_BUTTON);
            _game.AnswerWrongly();
            _game.GoOn();
        }

        _game.Player.WaitFor("Tutoriel terminé");
    }

    private void PlayStep()
    {
        _game.AnswerCorrectly();
        _game.GoOn();
    }
}
