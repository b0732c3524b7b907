namespace Orvane.Engine.Tasks;

/// <summary>
/// The one way off the main loop, for disk, network and heavy computation. The caller always suspends and resumes on the
/// main loop; the headless clock waits for the work. The work must not touch scenes or <see cref="Wait"/>.
/// </summary>
public static class Background
{
    public static Task<T> Run<T>(Func<Task<T>> work) => Runtime.Current.Scheduler.Jobs.Start(work);

    public static Task<T> Run<T>(Func<T> work) => Runtime.Current.Scheduler.Jobs.StartBlocking(work);

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });
}
