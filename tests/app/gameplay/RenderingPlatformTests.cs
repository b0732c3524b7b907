using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class RenderingPlatformTests
{
    private static readonly TestGameOptions InPlace = new() { Host = new() { PlatformId = PlatformId.WebGL } };

    [Fact]
    public void WherePagesAreShownInPlaceEveryTextGetsOneGameAfterGame()
    {
        using var game = TestGame.StartInMenu(InPlace);
        game.PlayQuestions(Quiz.Mode(), Quiz.Question("few"), Quiz.Question("many", answers: 12, difficulty: 9));
        for (var turn = 1; turn <= 4; turn++)
        {
            var question = game.WaitForQuestion();
            Assert.Equal(question.InitialText.TextTexture.GetContent(zoom: false).Text, TextInPlace(game.Card()));
            Assert.All(game.Tiles, tile => Assert.Equal(tile.Answer.Id, TextInPlace(tile.LatexDisplay)));
            game.Player.Tap("Zoom answer", game.TileOf("b"));
            game.Host.RunUntil(
                () => game.Runtime.Scenes.FindAll<QuizLaTexZoomDisplay>().Any(window => TextInPlace(window.Display) == "b"));
            game.Tap("Fermer");

            game.AnswerCorrectly();
            game.GoOn();
            if (turn == 2)
                game.Replay();
        }

        game.LeaveToMenu();
    }

    [Fact]
    public void WherePagesAreShownInPlacePicturesAreStillLoadedAhead()
    {
        using var game = TestGame.StartAsGuest(InPlace with { SkipsTutorial = false });
        game.ReadLines();
        game.AnswerCorrectly();
        game.GoOn();
        game.ReadLines();

        Assert.Contains(game.Card().Object.FindAllBelow<Image>(), image => image.Picture is Texture);
    }

    [Fact]
    public void WithoutMathsPagesAGameSaysSoAndEvenANewPlayerReachesTheMenu()
    {
        using var game = TestGame.StartAsGuest(
            new() { SkipsTutorial = false, Host = new() { Platform = services => services with { PackagedPages = null } } });

        game.Player.WaitFor("L'affichage des questions n'a pas pu démarrer");
        game.Tap("Retour au menu", "Disciplines");

        Assert.NotEmpty(game.Host.TakeExceptions());
    }

    /// <summary>None until a page covers the display and has drawn something.</summary>
    private static string? TextInPlace(BaseQuizLaTexDisplay display) =>
        display.Display.MathjaxController is { WebView.Frame: { } frame } page
        && page.Box.Size == display.Display.LatexTexture.Box.Size && frame.PeekPixels().ContainsAnyExcept(0u)
            ? display.Display.Content?.Text
            : null;
}
