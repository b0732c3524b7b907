/*
 * Checks that refreshing the contest catalog comes to an end when there is no network, and also
 * when a listener throws on its start. Showing the handler sets off the refresh, and the test runs
 * frames until the end is announced. It then checks the loading flag, the empty catalog and the
 * logged exceptions.
 */
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tests.App;

public sealed class ContestCatalogHandlerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refresh_ends_for_the_screens_that_wait_on_it_whatever_fails_during_it(bool screenFails)
    {
        using var host = new HeadlessHost { Reachability = Reachability.None };
        var handler = new ContestCatalogHandler(new SoDiskCachedJsonRequest("Contests", new NoServer(), "api/contests", "contests"));
        var ended = 0;
        if (screenFails)
            handler.ContestCatalogUpdating += () => throw new InvalidOperationException("The carousel could not redraw.");
        // Subscribed before the handler is shown, because showing it begins the refresh.
        handler.ContestCatalogUpdated += () => ended++;

        host.Show(handler.On("Contests"));
        host.RunUntil(() => ended > 0, description: "the end of the refresh");

        // One end, not two, and the flag lowered: a screen waiting on either is released.
        Assert.Equal((1, false), (ended, handler.LoadingCatalog));
        Assert.Empty(handler.OngoingContests);
        var logged = host.TakeExceptions().Select(exception => exception.Message);
        // Being offline logs no exception; only the listener's own error is reported.
        Assert.Equal(screenFails ? ["The carousel could not redraw."] : [], logged);
    }

    private sealed class NoServer : IDomainSource
    {
        public Task<string> GetDomain() => Task.FromResult("http://127.0.0.1:1/");
    }
}
