/*
 * Checks how web requests are repeated, against a local server that counts what it receives.
 * TryAwait on a function asks it for a new request at each try and shares one time limit among the
 * tries; a ready request cannot be made anew, so a further try fails. Stall holds answers back
 * until it is disposed.
 */
using Orvane.Engine.Net;
using Orvane.Tavrenic.Tools;
using Orvane.Tests.App.Data.Web;

namespace Orvane.Tests.App.Tools;

public sealed class WebRequestTests
{
    /// <summary>
    /// Zero tries still send one request. With five, the third path answers and the remaining two
    /// tries are not used.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 2)]
    [InlineData(5, true, 3)]
    public void A_call_is_tried_until_it_succeeds_or_runs_out_of_tries(int tries, bool succeeds, int sent)
    {
        using var game = DownloadTest.Start();
        var paths = new Queue<string>(["/missing", "/missing", "/utc"]);
        var getRequest = () => Task.FromResult(HttpRequest.Get(game.Server.Origin + paths.Dequeue()));

        var result = game.Host.Run(getRequest.TryAwait(tries, timeout: 4));

        Assert.Equal((succeeds, sent, false), (result.Success, game.Server.Requests.Count, result.Request.IsDisposed));
    }

    [Fact]
    public void Later_tries_get_what_is_left_of_the_time()
    {
        using var game = DownloadTest.Start();
        using var stall = game.Server.Stall("/");
        var getRequest = () =>
        {
            var request = HttpRequest.Get(game.Server.Origin);
            request.Timeout = 3;
            return Task.FromResult(request);
        };

        // The first try uses its own 3 s, the second gets the 1 s that is left, and the call ends
        // at 4 s although nine tries were allowed.
        var result = game.Host.Run(getRequest.TryAwait(tries: 9, timeout: 4));

        Assert.True(result is { Success: false, Request.IsDisposed: true });
        Assert.Equal(4, game.Runtime.Clock.UnscaledTime, 0.2);
    }

    [Fact]
    public void A_ready_request_cannot_be_tried_again()
    {
        using var game = DownloadTest.Start();
        var request = Task.FromResult(HttpRequest.Get(game.Server.Origin + "/missing"));

        var failure = Assert.Throws<InvalidOperationException>(() => game.Host.Run(request.TryGetTexture(tries: 3, timeout: 4)));

        // The first try used up the one request there was, so the second never reaches the server.
        Assert.StartsWith("Request seems disposed.", failure.Message, StringComparison.Ordinal);
        Assert.Single(game.Server.Requests);
    }

    [Fact]
    public void Cancelling_fails_the_try_and_leaves_the_request_running()
    {
        using var game = DownloadTest.Start();
        using var request = HttpRequest.Get(game.Server.Origin + "/utc");
        using (game.Server.Stall("/utc"))
        {
            Assert.False(game.Host.Run(request.TryAwait(new CancellationToken(canceled: true))));
            Assert.False(request.IsDone);
        }
        // The stall has ended with its block and the request now succeeds: cancelling ended the
        // wait, not the request.
        game.Host.RunUntil(() => request.Result == RequestResult.Success);
    }
}
