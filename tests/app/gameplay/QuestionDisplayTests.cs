/*
 * Plays short games in a test game and checks what the question card and the answer tiles show:
 * layout, font size, correction, feedback, zoom, and the rendering of texts ahead of their turn. A
 * test builds questions with Quiz, starts them with PlayQuestions, acts through the game's
 * helpers, then reads displays, logs and exceptions. The preload tests raise the QuestionsCached
 * event themselves and wait on the question display controller. Radios.Current is shared state
 * that belongs to the running game, so tests use it only once the game has started.
 */
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;

namespace Orvane.Tests.App.Gameplay;

public sealed class QuestionDisplayTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(4, new[] { 2, 2 })]
    [InlineData(7, new[] { 2, 2, 2, 1 })]
    public void Tiles_stand_in_lines_and_are_as_large_as_they_were_rendered(int answers, int[] lines)
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question(answers: answers));
        _game.WaitForQuestion();

        // Tiles of one line share a parent, and GroupBy keeps the order in which parents are first
        // met, so seven answers give 2, 2, 2, 1.
        Assert.Equal(lines, _game.Tiles.GroupBy(tile => tile.Object.Parent).Select(line => line.Count()));
        var displays = _game.Tiles.Select(tile => tile.LatexDisplay).Append(_game.Card());
        // A picture drawn for another size would be stretched in its box; a distance of up to 6
        // between the two sizes is accepted.
        foreach (var image in displays.Select(shown => shown.Display.LatexTexture))
            Assert.InRange(Vector2.Distance(image.Box.Size, image.Picture!.Size), 0, 6);
        Assert.False(_game.Host.HasLogged("Deviance"));
    }

    [Fact]
    public void All_answers_take_the_font_size_of_the_longest()
    {
        // The test needs the roomy question first, as its ink is the measure for the crowded one.
        // Only answer "d" is made long, while the ink is read from the short "a", whose text is
        // the same in both questions.
        var (roomy, crowded) = (Quiz.Question("roomy", answers: 4), Quiz.Question("crowded", answers: 4, difficulty: 9));
        crowded.Answers[3].InitialText = Saved.Atom(string.Concat(Enumerable.Repeat("une longue réponse ", 8)));
        _game.PlayQuestions(Quiz.Mode(), roomy, crowded);

        var alone = InkOfFirstAnswer();
        _game.AnswerCorrectly();
        _game.GoOn();
        // The lower bound of 1 keeps an empty picture from passing as small print. With 1000 inked
        // pixels in the roomy question, at most 700 may remain here.
        Assert.InRange(InkOfFirstAnswer(), 1, alone * 0.7);

        // Each pixel takes four bytes, the last being its opacity, so this counts the pixels that
        // are more than about half opaque.
        int InkOfFirstAnswer() => _game.WaitForQuestion().Answer("a").InitialText.TextTexture.Get(zoom: false)!
            .ReadPixels().Chunk(4).Count(pixel => pixel[3] > 127);
    }

    [Theory]
    [InlineData(true, "ab", "good", "True True Discard Discard")]
    [InlineData(true, "ac", "medium", "True Missing False Discard")]
    [InlineData(true, "d", "global", "Missing Missing Discard False")]
    [InlineData(false, "ab", "statement", "True True Discard Discard")]
    public void The_correction_and_the_feedback_follow_the_answer(
        bool showFeedback, string chosen, string feedback, string states)
    {
        // Answers a and b are right, c and d wrong. A right answer becomes True when chosen and
        // Missing when not; a wrong one becomes False when chosen and Discard when not. Choosing
        // "ac" therefore gives True Missing False Discard, and the half-right answer gets the
        // neutral text.
        var question = Quiz.Question(answers: 4, right: 2);
        (question.GlobalFeedbackText, question.GoodFeedbackText) = (Saved.Atom("global"), Saved.Atom("good"));
        question.NeutralFeedbackText = Saved.Atom("medium");
        question.Answers[2].GlobalFeedbackText = Saved.Atom("why not c");
        _game.PlayQuestions(Quiz.Mode(showFeedback: showFeedback), question);

        // Selecting c twice takes it back, so it counts as chosen only if the answer below names
        // it: with "ab" it must end as Discard.
        _game.Select("c", "c");
        _game.Answer([.. chosen.Select(id => $"{id}")]);
        // A tap on a tile after the answer was given must not change the result.
        _game.Player.TapAt(_game.TileOf("c").Box.WorldRect.Center);
        _game.Host.Advance(4);

        Assert.Equal(states, string.Join(' ', "abcd".Select(id => _game.TileOf($"{id}").State)));
        Assert.Equal(feedback, _game.Card().ShownText());
        // Only c has a text of its own, and it is offered even when c was not chosen; without
        // feedback no tile offers one.
        var explained = _game.Tiles.Where(tile => _game.Player.CanTap("Answer feedback", tile));
        Assert.Equal(showFeedback ? ["c"] : [], explained.Select(tile => tile.Answer.Id));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    public void A_corrected_tile_offers_its_explanation_clear_of_its_zoom(int answers, bool keepsZoom)
    {
        var question = Quiz.Question(answers: answers);
        foreach (var answer in question.Answers)
            answer.GlobalFeedbackText = Saved.Atom("why " + answer.Id);
        _game.PlayQuestions(Quiz.Mode(), question);
        _game.AnswerWrongly();
        _game.WaitForCorrection();
        _game.Host.Advance(1);

        foreach (var tile in _game.Tiles)
        {
            Assert.True(_game.Player.CanTap("Answer feedback", tile));
            Assert.Equal(keepsZoom, _game.Player.CanTap("Zoom answer", tile));
            // The feedback button comes first, so each zoom button found is compared with it. When
            // the tile has given up its zoom, nothing is left to compare and the check passes.
            var corners = _game.Player.FindAll("Answer feedback", tile).Concat(_game.Player.FindAll("Zoom answer", tile))
                .Select(button => button.Box.WorldRect).ToArray();
            Assert.All(corners.Skip(1), corner => Assert.True(corner.Intersect(corners[0]).IsEmpty));
        }
    }

    [Fact]
    public void A_missing_picture_and_a_duplicate_id_leave_the_turn_playable()
    {
        var question = Quiz.Question(answers: 3);
        // The statement keeps its text beside the lost picture, b has nothing but the lost
        // picture, and the third answer repeats the id of the first.
        question.InitialText = Saved.Atom("statement", "lost.png");
        question.Answers[1].InitialText = Saved.Atom("", "lost.png");
        question.Answers[2].Id = "a";
        _game.PlayQuestions(Quiz.Mode(), question);

        _game.AnswerCorrectly();
        // The second "a" is dropped, which leaves two tiles. The ids are sorted because the check
        // does not depend on the order of the tiles.
        Assert.Equal(["a", "b"], _game.Tiles.Select(tile => tile.Answer.Id).Order());
        Assert.Equal(("statement", "a"), (_game.Card().ShownText(), _game.TileOf("a").LatexDisplay.ShownText()));
        Assert.True(
            _game.Host.HasLogged("Duplicate answer id detected") && _game.Host.HasLogged("Failed to Display Image Content"));

        _game.WaitForCorrection();
        // Zooming on the answer without a picture must not leave a spinner waiting for one that
        // never comes.
        _game.Player.Tap("Zoom answer", _game.TileOf("b"));
        _game.Host.Advance(1);
        Assert.Empty(_game.Player.FindAll("Spinner"));
        _game.Tap("Fermer");
        _game.GoOn();
        Assert.All(_game.Host.TakeExceptions(), exception => Assert.IsAssignableFrom<IOException>(exception));
    }

    [Fact]
    public void Pages_that_fail_during_a_preload_cost_only_those_texts()
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question("first", answers: 3), Quiz.Question("second", answers: 3, difficulty: 9));

        // Every page that is lent for an answer of the first question is lost, in the probes as in the renderings.
        _game.Host.RunUntil(() =>
        {
            // The pages are copied to an array first, because destroying them changes the tree
            // being searched. This repeats at each check until the first turn begins, so pages
            // lent again are lost too.
            foreach (var page in LentPages().ToArray())
                page.Object.DestroyNow();
            return _game.Gameplay.Gameloop.CurrentTurn > 0;
        });

        _game.AnswerCorrectly();
        Assert.Contains(_game.Tiles, tile => tile.LatexDisplay.ShownText() == null);
        Assert.NotEmpty(_game.Host.TakeExceptions());
        _game.GoOn();
        _game.WaitForQuestion();
        // The second question gets all its texts, so the loss did not spread, and the tiles found
        // are just its own three.
        Assert.Equal(["a", "b", "c"], _game.Tiles.Select(tile => tile.LatexDisplay.ShownText()).Order());
        Assert.Equal(3, _game.Runtime.Scenes.FindAll<AnswerDisplay>().Count);

        IEnumerable<MathjaxController> LentPages() =>
            _game.Runtime.Scenes.FindAll<AnswerDisplay>().SelectMany(tile => tile.Object.FindAllBelow<MathjaxController>());
    }

    [Fact]
    public void Of_two_overlapping_preloads_the_first_to_end_does_not_release_the_game()
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question());
        _game.WaitForQuestion();
        var questions = _game.Gameplay.Questions;
        // Raising the event by hand starts a first preload, and the step lets it get under way
        // before the second one is requested.
        Radios.Current.QuestionEvents.QuestionsCached?.Invoke(_game.Gameplay);
        _game.Host.Step();

        // The second run has a question of its own to render. If the end of the first run released
        // the wait, the pictures of this question could still be missing when they are checked.
        var late = new QuestionData(questions.CurrentQuestion!);
        questions.CachedQuestions = [late];
        Radios.Current.QuestionEvents.QuestionsCached?.Invoke(_game.Gameplay);
        var wait = _game.Gameplay.References.QuestionDisplayController.WaitUntilPreLoadingFinished(displayLoadingIndicator: true);
        _game.Player.WaitFor("Un instant");
        _game.Host.Run(wait);

        Assert.All(late.Answers, answer => Assert.NotNull(answer.InitialText.TextTexture.Get(zoom: false)));
        _game.Host.Advance(0.3);
        Assert.False(_game.Player.Sees("Un instant"));
    }

    [Fact]
    public void Preloads_started_together_take_turns_so_each_answer_is_rendered_at_its_tiles_size()
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question(answers: 3));
        _game.WaitForQuestion();
        var controller = _game.Gameplay.References.QuestionDisplayController;
        // Lets the game's own preloads finish, so that only the two runs started below compete for
        // the tiles.
        _game.Host.Run(controller.WaitUntilPreLoadingFinished(displayLoadingIndicator: false));

        // The off-screen tiles are laid out like those on screen only while one run alone holds them.
        var questions = _game.Gameplay.Questions;
        questions.CachedQuestions = [new(questions.CurrentQuestion!), new(questions.CurrentQuestion!)];
        Radios.Current.QuestionEvents.QuestionsCached?.Invoke(_game.Gameplay);
        Radios.Current.QuestionEvents.QuestionsCached?.Invoke(_game.Gameplay);
        _game.Host.Run(controller.WaitUntilPreLoadingFinished(displayLoadingIndicator: false));

        var tile = _game.Tiles[0].LatexDisplay.Display.LatexTexture.Box.Size;
        Assert.All(
            questions.CachedQuestions.SelectMany(question => question.Answers),
            answer => Assert.InRange(Vector2.Distance(tile, answer.InitialText.TextTexture.Get(zoom: false)!.Size), 0, 6));
        Assert.False(_game.Host.HasLogged("Deviance"));
    }

    [Fact]
    public void An_answer_given_for_the_player_closes_the_empty_validation_and_the_zoom()
    {
        // Nothing is selected in either round, so the first validation is not a right answer and
        // the second try gives the round for the zoom. "Valider" without a choice opens a
        // confirmation, and the validation made in the player's place must close it.
        _game.PlayQuestions(Quiz.Mode(tries: 2), Quiz.Question());
        foreach (var (opener, sign) in new[] { ("Valider", "Valider quand même"), ("Zoom question", "Fermer") })
        {
            _game.WaitForQuestion();
            _game.Tap(opener);
            _game.Player.WaitFor(sign);
            _game.Gameplay.References.LocalAnswerController.ValidateAnswer();
            Assert.False(_game.Player.Sees(sign));
            _game.GoOn();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_an_answers_feedback_is_reported_once_and_left_out_of_the_explanations_time(bool besideTheExplanation)
    {
        // The handlers are added before the first question, and seconds are rounded to whole
        // numbers so that a few frames more or less do not matter.
        var (loop, reports) = (Radios.Current.LoopEvents, new List<string>());
        loop.AnswerFeedbackOpened += (_, id) => reports.Add($"opened {id}");
        loop.AnswerFeedbackClosed += (_, id, seconds) => reports.Add($"closed {id} {seconds:0}");
        loop.GlobalFeedbackClosed += (_, seconds) => reports.Add($"explanation {seconds:0}");
        var question = Quiz.Question();
        question.Answers[1].GlobalFeedbackText = Saved.Atom("why not b");
        _game.PlayQuestions(Quiz.Mode(), question);
        _game.AnswerWrongly();

        // Closed before it is rendered, it was never read. It is opened again during the verdict, or once the explanation shows.
        _game.Tap("Answer feedback", "Fermer");
        if (besideTheExplanation)
            _game.Player.WaitFor("Explication");
        _game.Tap("Answer feedback");
        // The first report comes once the text is rendered, so the window must already show it
        // when the wait ends.
        _game.Host.RunUntil(() => reports.Count > 0);
        Assert.Contains(
            _game.Runtime.Scenes.FindAll<QuizLaTexZoomDisplay>(), window => window.Display.ShownText() == "why not b");
        // The feedback stays open for 12 s and the explanation is then read for 3 s more. It must
        // report 3, not 15, when the feedback was opened beside it.
        _game.Host.Advance(12);
        _game.Tap("Fermer");
        _game.Host.Advance(3);
        _game.GoOn();

        Assert.Equal(["opened b", "closed b 12", "explanation 3"], reports);
    }
}
