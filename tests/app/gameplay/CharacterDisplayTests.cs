/*
 * Checks the character that comments on a game, from its lines and its fallback to the bubble it
 * speaks in. RegisterParrot supplies a character whose lines name the moment they belong to, so a
 * test follows the display by waiting for the texts in turn. Tests without a registered character
 * make the loading fail on purpose and check that the game copes. Assets have to be registered
 * before PlayQuestions, which loads the characters.
 */
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class CharacterDisplayTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Of the three answers, a and b are right. Both give Win, one of them Almost, the wrong one
    /// Lose, and no choice at all Nothing. Only Win leads to the EndWin line.
    /// </summary>
    [Theory]
    [InlineData("ab", "Win", "EndWin")]
    [InlineData("a", "Almost", "EndLose")]
    [InlineData("c", "Lose", "EndLose")]
    [InlineData("", "Nothing", "EndLose")]
    public void The_character_has_a_line_for_each_moment(string chosen, string verdict, string farewell)
    {
        RegisterParrot("Parrot");
        _game.PlayQuestions(Quiz.Mode(), Question("q", "Parrot"));
        _game.Player.WaitFor("Parrot: Start");
        _game.Player.WaitFor("Parrot: Idle");
        // Turns each letter into an answer id, so "ab" chooses two answers and an empty string
        // chooses none.
        _game.Answer([.. chosen.Select(id => $"{id}")]);
        _game.Player.WaitFor("Parrot: Wait");
        _game.Player.WaitFor($"Parrot: {verdict}");
        _game.GoOn();

        // The verdict's timer, still running, must not take the last line away.
        _game.Player.WaitFor($"Parrot: {farewell}");
        // Long enough for the verdict's timer to run out while the last line is on show.
        _game.Host.Advance(5);
        Assert.True(_game.Gameplay.References.CharacterDisplayController.IsDisplayActive());
        Assert.False(_game.Player.Sees("Parrot"));
    }

    [Fact]
    public void The_default_character_stands_in_even_while_others_are_loading()
    {
        RegisterParrot(CharacterData.DEFAULT_CHARACTER);
        _game.PlayQuestions(Quiz.Mode(), Question("q1", "Nobody"), Question("q2", "Nobody"));
        _game.Player.WaitFor("DefaultCharacter: Idle");

        var display = _game.Gameplay.References.CharacterDisplayController;
        // Started but not awaited, so that the next line asks for a character in the middle of the
        // loading.
        var loading = display.SetCharacterData(["Someone else"]);
        Assert.NotNull(display.GetCharacter("Nobody"));
        _game.Host.Run(loading);
        // The characters that could not be loaded are still reported, although the default took
        // their place.
        Assert.NotEmpty(_game.Host.TakeExceptions());
    }

    [Fact]
    public void A_game_without_any_character_still_goes_on()
    {
        // The default itself fails to load, so there is nothing to fall back on.
        _game.Runtime.Assets.Register(CharacterData.DEFAULT_CHARACTER, () => throw new IOException());
        var events = Quiz.RecordEvents();
        _game.PlayQuestions(Quiz.Mode(), Question("q", "Nobody"));
        _game.AnswerCorrectly();
        // Getting this far shows that neither the question nor the verdict waits for a character.
        _game.Host.RunUntil(() => events.Contains("FeedbackDisplayed"));
        Assert.NotEmpty(_game.Host.TakeExceptions());
    }

    [Fact]
    public void The_bubble_fades_in_one_colour_to_its_pointed_corner()
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question());
        _game.Host.RunUntil(() => _game.Player.FindAll("Bubble").Any());
        var bubble = _game.Player.FindAll("Bubble").Single();
        // At half opacity, parts of the bubble that overlap would be blended twice and show up in
        // another shade.
        bubble.Get<FadeGroup>()!.Alpha = 0.5f;
        _game.Player.FindAll("Entrance").Single().Get<FadeGroup>()!.Alpha = 0;
        var shot = _game.Host.Screenshot();

        // Within the padding, where no text is: at the pointed corner, a little inside it, and at the round corner opposite.
        var (area, scale) = (bubble.Box.WorldRect, bubble.Box.WorldRect.Width / bubble.Box.Size.X);
        // Takes distances in the bubble's own units and scales them to the screen. The picture's
        // rows count from the top, so the height is subtracted from that of the screen.
        Color At(float fromLeft, float fromBottom) => shot.GetPixel(
            (int)(area.Min.X + fromLeft * scale), (int)(_game.Runtime.Stage.ScreenSize.Y - area.Min.Y - fromBottom * scale));
        // The reference colour, taken 30 units in from the round corner. The point 6 units from
        // the other corner matches it only if the bubble reaches into that corner.
        var rim = At(bubble.Box.Size.X - 30, 30);
        Assert.All([At(6, 6), At(30, 30)], seen => Assert.True(
            Math.Abs(seen.R - rim.R) + Math.Abs(seen.G - rim.G) + Math.Abs(seen.B - rim.B) < 0.03f, $"{seen} is not {rim}"));
    }

    /// <summary>
    /// Two right answers out of three make a partly right choice possible.
    /// </summary>
    private static SaveQuestionData Question(string id, string character)
    {
        var question = Quiz.Question(id, answers: 3, right: 2);
        question.CharacterId = character;
        return question;
    }

    /// <summary>A character whose every line is its name and the moment's.</summary>
    private void RegisterParrot(string name) => _game.Runtime.Assets.Register(name, () => new SoCharacterData(
        name, Icons.User, Icons.User, Icons.User, Icons.User,
        Enum.GetNames<CharacterDialogKey>()
            .ToDictionary(moment => moment, moment => new Dialog(new ThemeLocalizedString($"{name}: {moment}")))));
}
