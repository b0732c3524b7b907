/*
 * Tests the exchange between a controller and its page: what is posted, which reply ends a
 * request, and what cancelling, silence or a missing page does to it. Requests go through Ask,
 * which silences the page so that the test itself decides when and what it answers. Simulated
 * frames then carry the request to its reply, its cancellation or its time limit.
 */
using Orvane.LaTex.Data;
using Orvane.LaTex.Mathjax;

namespace Orvane.Tests.Modules.LaTex;

public sealed class MathjaxControllerTests
{
    /// <summary>
    /// In UTF-8 é is the two bytes C3 A9, which Base64 writes as w6k=, so text outside ASCII
    /// reaches the page as plain ASCII.
    /// </summary>
    [Fact]
    public void Messages_are_three_strings_in_a_fixed_order() => Assert.Equal(
        """{"type":"Update","message":"w6k=","extension":"18"}""",
        new MessageData("Update", new LaTexContent("é").GetMessage(), "18").ToJson());

    [Fact]
    public void The_page_is_loaded_once_and_told_only_what_changes()
    {
        using var rig = new LaTexRig();
        var controller = rig.Borrow();

        // Borrowing has already initialised the controller for ADAPT_FONT_SIZE, so this second
        // call may post the new type and an update but must not load again.
        rig.Host.Run(controller.Initialize(UpdateType.ADAPT_HEIGHT));
        controller.SetUpdateType(UpdateType.ADAPT_HEIGHT);
        // Zero and -1 are ignored and the second 20 changes nothing, which leaves a single
        // SetFontSize in the list.
        foreach (var size in (int[])[0, -1, 20, 20])
            controller.SetFontSize(size);

        Assert.Equal(1, rig.Pages[0].Loads);
        Assert.Equal(
            ["SetUpdateType SendFontSize", "Update Li4uLi4=", "SetUpdateType SendHeight", "Update Li4uLi4=", "SetFontSize 20"],
            rig.Pages[0].Posted);
    }

    [Fact]
    public void A_request_waits_through_other_messages()
    {
        using var rig = new LaTexRig();
        var request = Ask(rig, rig.Borrow());

        rig.Pages[0].Send("Debug", "still busy");
        rig.Pages[0].SendRaw("not JSON");
        // Gives the request time to meet both stray messages before the true reply comes.
        rig.Host.Step(3);
        rig.Pages[0].Send("FontSize", "30");

        Assert.Equal("30", rig.Host.Run(request)?.message);
        Assert.True(rig.Host.HasLogged("still busy"));
        Assert.Equal(2, rig.TimesLogged("MessageType invalid, not FontSize"));
        Assert.Single(rig.Host.TakeExceptions());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reply_to_a_cancelled_request_answers_nobody(bool comesAfterNextRequest)
    {
        using var rig = new LaTexRig();
        using var cancellation = new CancellationTokenSource();
        var controller = rig.Borrow();
        var cancelled = Ask(rig, controller, cancellation.Token);
        cancellation.Cancel();
        // The late reply, 11, comes either before the next request is made or after it; in both
        // cases that request must pass it over and return 22.
        if (!comesAfterNextRequest)
            rig.Pages[0].Send("FontSize", "11");
        // Cancelling ends the request with null and not with an exception.
        Assert.Null(rig.Host.Run(cancelled));

        var next = Ask(rig, controller);
        if (comesAfterNextRequest)
            rig.Pages[0].Send("FontSize", "11");
        rig.Host.Step(3);
        rig.Pages[0].Send("FontSize", "22");

        Assert.Equal("22", rig.Host.Run(next)?.message);
    }

    [Fact]
    public void A_size_query_cancelled_before_its_reply_gives_no_size_and_logs_that_as_an_exception()
    {
        using var rig = new LaTexRig();
        using var cancellation = new CancellationTokenSource();
        var controller = rig.Borrow();
        rig.Pages[0].IsSilent = true;
        var size = controller.GetContentSize(cancellation.Token);
        rig.Host.Step(2);
        cancellation.Cancel();

        // The caller gets an empty size instead of a thrown exception; the reason is found only
        // among the exceptions the host has collected.
        Assert.Equal(default, rig.Host.Run(size));
        Assert.IsType<SizeQueryUnansweredException>(Assert.Single(rig.Host.TakeExceptions()));
    }

    [Fact]
    public void A_hidden_page_is_still_written_to_and_one_not_yet_made_fails_at_once()
    {
        using var rig = new LaTexRig();
        var hidden = rig.Borrow();
        hidden.Object.SetActive(false);
        hidden.SetFontSize(12);
        Assert.Equal("SetFontSize 12", rig.Pages[0].Posted[^1]);
        Assert.True(rig.Host.HasLogged("MathjaxController unactive in hierarchy, this could affect render."));

        // Rather than wait out the time limit for a reply to a message that went nowhere.
        var surface = new WebSurface(platform => platform.PackagedPages).On("Unloaded");
        var unloaded = rig.Host.Show(new MathjaxController(surface).On(surface));
        // No frame is run between this call and the check, so the task must have failed by the
        // time it is returned.
        var request = unloaded.SendLaTexContentAndAwaitUpdate();
        Assert.IsType<InvalidOperationException>(request.Exception?.InnerException);
    }

    [Fact]
    public void A_dead_page_fails_its_request_and_is_replaced()
    {
        using var rig = new LaTexRig();
        var dead = rig.Borrow();

        Assert.Throws<TimeoutException>(() => rig.Host.Run(Ask(rig, dead)));
        // The pool holds one controller, so the next borrower can be served only if this return
        // leads to a new page.
        rig.Pool.CleanMathjaxController(dead);

        Assert.Same(rig.Borrow().WebView, rig.Pages[1]);
        Assert.True(dead.IsDestroyed);
    }

    private static Task<MessageData?> Ask(LaTexRig rig, MathjaxController controller, CancellationToken cancellation = default)
    {
        // Silenced only now, because the page had to send Ready for the controller to be borrowed.
        // It is the first page that falls silent, so the controller passed in must be the one that
        // shows it.
        rig.Pages[0].IsSilent = true;
        return controller.SendLaTexContentAndAwaitUpdate(updateType: MessageType.FONT_SIZE, cancellationToken: cancellation);
    }
}
