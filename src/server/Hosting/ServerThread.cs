using System.Threading.Channels;

namespace VelvetAce.Server.Hosting;

/// <summary>The one thread on which the core runs.</summary>
sealed class ServerThread
{
    readonly Channel<Action> work = Channel.CreateUnbounded<Action>(new() { SingleReader = true });
    readonly Task finished;

    public ServerThread(Action<string> log) =>
        finished = Task.Factory.StartNew(() => Run(log), TaskCreationOptions.LongRunning);

    public void Post(Action action) => work.Writer.TryWrite(action);

    /// <summary>Runs what has arrived, taking each from the function until it has none. Until the core is up, one at a time.</summary>
    public Action<Func<Action?>> RunTogether { get; set; } = RunEach;

    /// <summary>Runs an action on the thread, and hands its failure to the caller.</summary>
    public Task InvokeAsync(Action action)
    {
        var task = new Task(action, TaskCreationOptions.RunContinuationsAsynchronously);
        Post(task.RunSynchronously);
        return task;
    }

    /// <summary>Finishes what was posted, and takes no more.</summary>
    public Task StopAsync()
    {
        work.Writer.TryComplete();
        return finished;
    }

    void Run(Action<string> log)
    {
        Action? Next() => work.Reader.TryRead(out var action) ? Guarded(action, log) : null;
        while (work.Reader.WaitToReadAsync().AsTask().Result)
            RunTogether(Next);
    }

    static Action Guarded(Action action, Action<string> log) =>
        () =>
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                log(new ServerFailure("server thread", error).ToString());
            }
        };

    static void RunEach(Func<Action?> next)
    {
        while (next() is { } action)
            action();
    }
}
