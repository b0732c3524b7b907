/*
 * Runs whole games on platforms that differ in how maths pages work: shown in place, absent, or
 * failing on certain texts. Each test changes the host options before the game starts, then plays
 * through the harness and reads the displays. TextInPlace reads a display whose page stays on
 * screen, where no finished picture can be asked for. FailingOn wraps the real page factory, so
 * that one text fails while the rest of the exchange stays real.
 */
using System.Text;
using Orvane.LaTex.Data;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;

namespace Orvane.Tests.App.Gameplay;

public sealed class RenderingPlatformTests
{
    /// <summary>
    /// Shared by the tests that show pages in place; one that needs another setting takes a copy
    /// using "with" and leaves this one unchanged.
    /// </summary>
    private static readonly TestGameOptions InPlace = new() { Host = new() { PlatformId = PlatformId.WebGL } };

    [Fact]
    public void WherePagesAreShownInPlaceEveryTextGetsOneGameAfterGame()
    {
        using var game = TestGame.StartInMenu(InPlace);
        game.PlayQuestions(Quiz.Mode(), Quiz.Question("few"), Quiz.Question("many", answers: 12, difficulty: 9));
        // Two questions played twice make four turns. The replay after turn 2 starts the second
        // game, which has to find pages for its texts again after the first has used them.
        for (var turn = 1; turn <= 4; turn++)
        {
            var question = game.WaitForQuestion();
            Assert.Equal(question.InitialText.TextTexture.GetContent(zoom: false).Text, TextInPlace(game.Card()));
            Assert.All(game.Tiles, tile => Assert.Equal(tile.Answer.Id, TextInPlace(tile.LatexDisplay)));
            // Both questions have an answer "b", so the same zoom works in each turn. The zoom
            // window needs a page too, hence the wait until its text is drawn.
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
        // With the tutorial kept, a guest goes straight into its questions; the picture is looked
        // for on the card that follows the first answer.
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
        // Taking away the packaged pages leaves the game without anything to render with, so the
        // test expects a message and a way to the menu instead of an endless wait.
        using var game = TestGame.StartAsGuest(
            new() { SkipsTutorial = false, Host = new() { Platform = services => services with { PackagedPages = null } } });

        game.Player.WaitFor("L'affichage des questions n'a pas pu démarrer");
        game.Tap("Retour au menu", "Disciplines");

        Assert.NotEmpty(game.Host.TakeExceptions());
    }

    [Fact]
    public void APageThatFailsOnATextIsGivenBackAndCostsOnlyThatText()
    {
        using var game = TestGame.StartInMenu(new()
        {
            Host = new()
            {
                Platform = services => services with { PackagedPages = new FailingOn("panne", services.PackagedPages!) },
            },
        });
        // Only answer b of the first question holds the word that fails. The second question has a
        // plain "b", which shows whether rendering still works afterwards.
        var first = Quiz.Question("first", answers: 3);
        first.Answers[1].InitialText = Saved.Atom("b en panne");
        game.PlayQuestions(Quiz.Mode(), first, Quiz.Question("second", answers: 3, difficulty: 9));

        game.WaitForQuestion();
        // Waiting for the preload as well makes sure that its displays have finished with their
        // pages before these are checked.
        game.Host.Run(game.Gameplay.References.QuestionDisplayController.WaitUntilPreLoadingFinished(false));

        // The failed size probe, then the tile's report that it has no text to show. No display keeps a page.
        Assert.Equal(
            new HashSet<Type> { typeof(IOException), typeof(InvalidOperationException) },
            game.Host.TakeExceptions().Select(exception => exception.GetType()).ToHashSet());
        Assert.All(
            game.Runtime.Scenes.FindAll<BaseQuizLaTexDisplay>(includeInactive: true),
            display => Assert.Null(display.Display.MathjaxController));
        // The tile of b shows null, which OfType drops, leaving a and c.
        Assert.Equal(["a", "c"], game.Tiles.Select(tile => tile.LatexDisplay.ShownText()).OfType<string>().Order());

        game.AnswerCorrectly();
        game.GoOn();
        game.WaitForQuestion();
        Assert.Equal(["a", "b", "c"], game.Tiles.Select(tile => tile.LatexDisplay.ShownText()).Order());
    }

    /// <summary>None until a page covers the display and has drawn something.</summary>
    private static string? TextInPlace(BaseQuizLaTexDisplay display) =>
        display.Display.MathjaxController is { WebView.Frame: { } frame } page
        && page.Box.Size == display.Display.LatexTexture.Box.Size && frame.PeekPixels().ContainsAnyExcept(0u)
            ? display.Display.Content?.Text
            : null;

    /// <summary>The real pages, each of which fails on a text that holds the word, and goes on with the others.</summary>
    private sealed class FailingOn(string word, IWebViewFactory pages) : IWebViewFactory
    {
        /// <summary>
        /// Each page is wrapped as it is created, so all those the game receives from this factory
        /// fail on the word.
        /// </summary>
        public async Task<IWebView> CreateAsync(CancellationToken cancellation) =>
            new Page(word, await pages.CreateAsync(cancellation));

        private sealed class Page(string word, IWebView page) : IWebView
        {
            /// <summary>
            /// Handlers go straight to the real page, so its events reach the game without passing
            /// through the wrapper, and removing a handler works as usual.
            /// </summary>
            public event Action<WebMessage>? MessageReceived
            {
                add => page.MessageReceived += value;
                remove => page.MessageReceived -= value;
            }

            public event Action? FrameChanged
            {
                add => page.FrameChanged += value;
                remove => page.FrameChanged -= value;
            }

            public Texture? Frame => page.Frame;

            public void Load(string url, IReadOnlyDictionary<string, string>? headers = null) => page.Load(url, headers);

            /// <summary>The text reaches the page all the same: a request left unanswered would take the next reply.</summary>
            public void PostMessage(string message)
            {
                page.PostMessage(message);
                // The throw comes after the real page has the message, so the caller sees a
                // failure although the page will still reply.
                if (Decoded(MessageData.Parse(message).message).Contains(word, StringComparison.Ordinal))
                    throw new IOException("The page could not take the text.");
            }

            public void Resize(int width, int height, float pixelsPerUnit) => page.Resize(width, height, pixelsPerUnit);

            public void Dispose() => page.Dispose();

            /// <summary>A text travels in base 64; the other payloads come out empty.</summary>
            private static string Decoded(string payload)
            {
                // Base 64 turns four characters into at most three bytes, so a buffer as long as
                // the payload is large enough: "cGFubmU=" has 8 characters and gives the 5 bytes
                // of "panne". A payload that is not base 64 returns an empty text, which cannot
                // contain the word.
                var bytes = new byte[payload.Length];
                return Convert.TryFromBase64String(payload, bytes, out var length)
                    ? Encoding.UTF8.GetString(bytes, 0, length)
                    : "";
            }
        }
    }
}
