/*
 * Drives a search bar as a player would, by tapping, typing and pressing Enter, and checks when a
 * search starts, with which arguments, and how its end is reported. The nested Bar overrides the
 * handler's hooks and adds a word to a list at each one; ShowBar subscribes to the matching events
 * and adds to the same list, so one comparison covers the order of both. Time moves only through
 * the host, which makes the one second pause exact.
 */
using Orvane.Search;
using Orvane.Tavrenic.Authoring.ScreenKit;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Modules.Search;

public sealed class SearchBarTests
{
    /// <summary>Long enough for a slow typist not to be interrupted by results after each word.</summary>
    private const double PAUSE = 1;

    [Fact]
    public void A_burst_of_typing_searches_once_a_second_after_the_last_keystroke_and_highlights()
    {
        using var host = new HeadlessHost();
        var bar = ShowBar(host);
        host.Player.Tap("Rechercher un thème");
        // The bursts are 0.8 seconds apart, under the pause, so each restarts the wait. After the
        // last one, 0.8 + 0.15 = 0.95 seconds is still too early and 1.05 is enough.
        foreach (var keys in new[] { "int", "é de ", "gén" })
        {
            host.Player.Type(keys);
            host.Advance(0.8);
        }
        host.Advance(0.15);
        Assert.Empty(bar.Calls);

        host.Advance(0.1);
        // The typed text is "inté de gén". The two-letter word is not among the arguments, and
        // each hook runs before the event that goes with it.
        Assert.Equal(["start", "started", "valid INTE GEN", "end", "ended"], bar.Calls);
        // The marked spans keep the accents and case of the title, although the arguments are
        // plain capitals.
        Assert.Equal(
            "<mark=#FFC94AFF><color=#1B1740FF>Inté</mark></color>grales "
            + "<mark=#FFC94AFF><color=#1B1740FF>gén</mark></color>éralisées",
            bar.Highlighted);
    }

    [Fact]
    public void Submitting_searches_at_once_and_drops_the_waiting_request_for_good()
    {
        using var host = new HeadlessHost();
        var bar = ShowBar(host);
        host.Player.Tap("Rechercher un thème");
        host.Player.Type("ana");
        host.Player.Press(Key.Enter);
        Assert.Equal(["valid ANA"], bar.Searches);

        // Taken as a baseline: after one request is cancelled and another made, only one more wait
        // may be in the scheduler.
        var waiting = host.Runtime.Scheduler.Waiting;
        bar.LaunchSearchAfterWait("stale");
        bar.CancelWaitSearch();
        bar.LaunchSearchAfterWait("fresh");
        host.Step();
        Assert.Equal(waiting + 1, host.Runtime.Scheduler.Waiting);
        host.Advance(3 * PAUSE);
        // The bar is destroyed while this request waits, and it must never be searched.
        bar.LaunchSearchAfterWait("too late");
        bar.Object.DestroyNow();
        host.Advance(3 * PAUSE);
        Assert.Equal(["valid ANA", "valid FRESH"], bar.Searches);
    }

    /// <summary>
    /// Repeats are judged on the cleaned arguments, so "Ana !" after "ana" is skipped. A reset, a
    /// hide or another search in between makes the same text count again. After "an", an empty text
    /// adds no call, as neither yields an argument.
    /// </summary>
    [Theory]
    [InlineData("ana|Ana !", "valid ANA")]
    [InlineData("ana|reset|ana|hide|ana", "valid ANA|valid ANA|valid ANA")]
    [InlineData("an|ana|a b|ana|", "invalid|valid ANA|invalid|valid ANA|empty")]
    [InlineData("an|", "invalid")]
    public void The_same_arguments_are_not_searched_twice_in_a_row(string steps, string expected)
    {
        using var host = new HeadlessHost();
        var bar = ShowBar(host);
        // Split keeps a trailing empty entry, so steps that end with a bar finish by searching an
        // empty text.
        foreach (var step in steps.Split('|'))
        {
            // The words reset and hide are commands, and any other step is a text to search.
            // Hiding switches the object off and on again.
            if (step == "reset")
                bar.Reset();
            else if (step == "hide")
                Array.ForEach([false, true], bar.Object.SetActive);
            else
                bar.LaunchSearch(step);
        }
        Assert.Equal(expected.Split('|'), bar.Searches);
    }

    [Fact]
    public void A_cancelled_search_is_reported_as_such_and_a_failed_one_is_logged()
    {
        using var host = new HeadlessHost();
        var bar = ShowBar(host);

        // The outcome is a task that has already ended, so the whole search runs inside
        // LaunchSearch and no frame is needed.
        bar.Outcome = Task.FromCanceled(new CancellationToken(true));
        bar.LaunchSearch("one");
        bar.Outcome = Task.FromException(new FormatException());
        bar.LaunchSearch("two");

        // A cancelled search skips the end hook and reports the cancel instead; a failed one
        // reports neither, and its exception goes to the host.
        Assert.Equal(["start", "started", "valid ONE", "cancel", "cancelled", "start", "started", "valid TWO"], bar.Calls);
        Assert.IsType<FormatException>(Assert.Single(host.TakeExceptions()));
    }

    private static Bar ShowBar(HeadlessHost host)
    {
        var field = SearchBar.Field();
        var bar = new Bar(field).On(Page(field));
        bar.OnSearchValidStarted += (_, _) => bar.Calls.Add("started");
        bar.OnSearchValidEnded += (_, _) => bar.Calls.Add("ended");
        bar.OnSearchCanceled += (_, _) => bar.Calls.Add("cancelled");
        return host.Show(bar);
    }

    private sealed class Bar(TextField input) : SearchBarHandler(input, SearchBar.Settings)
    {
        public List<string> Calls { get; } = [];
        public List<string> Searches { get; } = [];
        public string Highlighted { get; private set; } = "";
        public Task Outcome { get; set; } = Task.CompletedTask;

        protected override Task OnSearchEmpty(string text, string[] args) => Searched("empty");

        protected override Task OnSearchInvalid(string text, string[] args) => Searched("invalid");

        protected override Task OnSearchValid(string text, string[] args)
        {
            // Highlighted keeps its former value when an argument is missing from the title.
            if ("Intégrales généralisées".ContainsAllArgs(args, DefaultHighlightOptions, out var highlighted))
                Highlighted = highlighted;
            return Searched($"valid {string.Join(' ', args)}");
        }

        protected override void OnSearchValidStart(string text, string[] args) => Calls.Add("start");

        protected override void OnSearchValidEnd(string text, string[] args) => Calls.Add("end");

        protected override void OnSearchCancel(string text, string[] args) => Calls.Add("cancel");

        /// <summary>
        /// Records the search first, then hands back the task chosen by the test, which decides
        /// whether it ends, is cancelled or fails.
        /// </summary>
        private Task Searched(string search)
        {
            Calls.Add(search);
            Searches.Add(search);
            return Outcome;
        }
    }
}
