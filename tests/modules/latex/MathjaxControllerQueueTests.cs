/*
 * Tests how the pool fills, lends, takes back and replaces controllers, judged by the pages
 * created and the children found in the container. Each test has its own LaTexRig, whose
 * IsBornSilent picks the pages that never report ready. Requests are often started without being
 * awaited, and the host is then run, so that several of them overlap.
 */
namespace Orvane.Tests.Modules.LaTex;

public sealed class MathjaxControllerQueueTests
{
    [Theory]
    [InlineData(PlatformId.Android, 3)]
    [InlineData(PlatformId.WebGL, 8)]
    public void Controllers_are_created_once_in_the_number_of_the_platform(PlatformId platform, int expected)
    {
        // The rig asks for three both times: Android gets that number, WebGL gets eight.
        using var rig = new LaTexRig(size: 3, platform);

        // The two initialisations overlap, yet the count must be that of a single one.
        rig.Host.Run(Wait.All(rig.Initialize(), rig.Initialize()));
        rig.Host.Run(rig.Pool.WaitUntilAllMathjaxControllersAreCleared());

        Assert.Equal(expected, rig.Pages.Count);
        Assert.Equal(expected, rig.Container.Object.Children.Count);
    }

    [Fact]
    public void A_returned_controller_goes_to_exactly_one_borrower()
    {
        using var rig = new LaTexRig();
        using var cancellation = new CancellationTokenSource();
        var controller = rig.Borrow();
        // The only controller is lent at this point, so both requests have to wait.
        var first = rig.Pool.GetAvailableMathjaxController();
        var second = rig.Pool.GetAvailableMathjaxController(cancellation.Token);

        rig.Pool.CleanMathjaxController(controller);
        // The repeated return must not serve the second borrower with a controller that the first
        // already has.
        rig.Pool.CleanMathjaxController(controller);

        Assert.Same(controller, rig.Host.Run(first));
        Assert.False(rig.Host.TryRunUntil(() => second.IsCompleted, patience: 1));
        cancellation.Cancel();
        Assert.Null(rig.Host.Run(second));
    }

    [Fact]
    public void A_failed_initialisation_fails_everyone_waiting_and_can_be_tried_again()
    {
        using var rig = new LaTexRig { IsBornSilent = rank => rank == 0 };
        Task[] waiting = [rig.Initialize(), rig.Initialize(), rig.Pool.GetAvailableMathjaxController()];

        rig.Host.RunUntil(() => waiting.All(task => task.IsCompleted));

        // The first call unwraps the task's AggregateException and the second goes down to the
        // innermost cause, so a wrapped timeout is found as well.
        Assert.All(waiting, task => Assert.IsType<TimeoutException>(task.Exception?.GetBaseException().GetBaseException()));
        Assert.Same(rig.Borrow().WebView, rig.Pages[1]);
        Assert.Single(rig.Container.Object.Children);
    }

    [Fact]
    public void The_pool_makes_do_without_a_spare_that_never_gets_ready()
    {
        using var rig = new LaTexRig(size: 3) { IsBornSilent = rank => rank == 1 };

        rig.Host.Run(rig.Initialize());
        rig.Host.Run(rig.Pool.WaitUntilAllMathjaxControllersAreCleared());

        Assert.Equal(2, rig.Container.Object.Children.Count);
    }

    [Fact]
    public void Taking_everything_back_replaces_what_was_destroyed()
    {
        using var rig = new LaTexRig(size: 3);
        var (lost, lent, leftInPlace) = (rig.Borrow(), rig.Borrow(), rig.Borrow());
        var borrower = rig.Host.Show(new SceneObject("Borrower", lent, leftInPlace));
        lost.Object.DestroyNow();
        rig.Pool.CleanMathjaxController(leftInPlace, resetParent: false);
        Assert.Equal(2, borrower.Children.Count);

        rig.Pool.CleanAllDetachedControllers();
        rig.Host.Run(rig.Pool.WaitUntilAllMathjaxControllersAreCleared());

        Assert.True(rig.Host.HasLogged("Can't clean null MathjaxController"));
        Assert.Equal(3, rig.Container.Object.Children.Count);
        // Three pages at the start and one for the destroyed controller make four; the other two
        // controllers come back with the pages they had.
        Assert.Equal(4, rig.Pages.Count);
    }

    [Fact]
    public void Clearing_during_an_initialisation_lets_none_of_its_controllers_in()
    {
        using var rig = new LaTexRig(size: 2);
        // Left unfinished on purpose, so that Clear falls in the middle of it; if its controllers
        // still got in, the container would hold more than two.
        var interrupted = rig.Initialize();

        rig.Pool.Clear();
        rig.Host.Run(Wait.All(interrupted, rig.Initialize()));
        rig.Host.Run(rig.Pool.WaitUntilAllMathjaxControllersAreCleared());

        Assert.Equal(2, rig.Container.Object.Children.Count);
    }
}
