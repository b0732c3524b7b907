/*
 * Checks how the sources of a question are written and when a player can reach them. The first
 * test fills a sources panel directly and compares the label's visible text and link target; the
 * second plays a game up to the settled question, follows a link, then cancels. Source builds the
 * saved form from a text and an address.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class SourcesTests
{
    [Theory]
    [InlineData("Titre", "https://example.org/a", "Titre", "https://example.org/a")]
    [InlineData("", "http://example.org/a", "http://example.org/a", "http://example.org/a")]
    [InlineData("<i>Livre</i>, p. 12", "", "Livre, p. 12", null)]
    [InlineData("Écrire", "mailto:prof@example.org", "Écrire", "prof@example.org")]
    [InlineData("Titre", "https://example.org/\"><b>x", "Titre", "https://example.org/\"><b>x")]
    [InlineData("Titre", "file:///etc/passwd", "Titre", null)]
    [InlineData("", "javascript:alert('<b>')", "javascript:alert('<b>')", null)]
    [InlineData("<link=\"file:///x\">x</link>", "", "<link=\"file:///x\">x</link>", null)]
    [InlineData("<link=file:///x>", "", "<link=file:///x>", null)]
    [InlineData("<LINK=file:///x", "", "<LINK=file:///x", null)]
    public void Only_web_pages_and_mailboxes_become_links(string text, string url, string shown, string? target)
    {
        using var host = new HeadlessHost();
        var panel = SourcesWidgets.List.Create();
        // The second source has no address and so must add no link. Its leading ">" follows the
        // unclosed tag of the last case and must not complete it.
        panel.UpdateSources([Source(text, url), Source("> Suite", "")]);

        var label = panel.Object.FindBelow<FtLabel>()!.Label;
        Assert.Equal(shown + "\n\n> Suite", label.ShownText);
        // SingleOrDefault gives null without a link and throws if there are several, so this also
        // proves there is at most one.
        Assert.Equal(target, label.Links.SingleOrDefault()?.Id);
    }

    [Fact]
    public void Sources_show_once_the_question_is_settled_open_their_link_and_leave_with_a_cancelled_game()
    {
        using var game = TestGame.StartInMenu();
        var (unsourced, sourced) = (Quiz.Question("first"), Quiz.Question("second", difficulty: 9));
        (unsourced.Sources, sourced.Sources) = ([Source("", "")], [Source("Un article", "https://example.org/a")]);
        game.PlayQuestions(Quiz.Mode(tries: 2), unsourced, sourced);
        // Answer "a" settles the first question, whose only source is empty, so no button appears.
        // Answer "b" is wrong on the second question and leaves one try, so its sources stay
        // hidden until the right answer below.
        foreach (var answer in new[] { "a", "b" })
        {
            game.Answer(answer);
            game.WaitForCorrection();
            Assert.False(game.Player.Sees("Sources"));
            game.GoOn();
        }

        game.AnswerCorrectly();
        game.Tap("Sources");
        game.Host.Advance(1);
        var link = game.Player.FindAll("Un article").Single().Box.WorldRect;
        // The box may be wider than its text, so the tap lands 10 units from the left edge, where
        // the link begins.
        game.Player.TapAt(link.Center with { X = link.Min.X + 10 });
        game.Host.RunUntil(() => game.Browser.Visited.Contains("https://example.org/a"));

        // The test both cancels the token and raises the event, since it bypasses the game's own
        // way out.
        game.Gameplay.Gameloop.GameCancellationSource.Cancel();
        Radios.Current.LoopEvents.GameCancelled?.Invoke(game.Gameplay);
        Assert.False(game.Player.Sees("Sources"));
    }

    private static SaveSourceData Source(string text, string url) => new(new PortalSourceData { text = text, url = url });
}
