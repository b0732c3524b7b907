namespace Orvane.Engine.Tasks;

/// <summary>A task tied to a component. Its body passes the token to every wait, and so never resumes once stopped.</summary>
public sealed class Routine
{
    private readonly CancellationTokenSource _stop = new();

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _stop.Cancel();
    }

    internal async Task Run(Func<CancellationToken, Task> body)
    {
        try
        {
            await body(_stop.Token);
        }
        finally
        {
            IsRunning = false;
        }
    }
}
