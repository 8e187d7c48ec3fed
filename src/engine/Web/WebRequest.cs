namespace VelvetAce.Engine.Web;

/// <summary>A request under way. A routine yields it to wait for its end; disposing it cancels it.</summary>
public abstract class WebRequest : Wait, IDisposable
{
    readonly CancellationTokenSource cancellation = new();
    bool done;

    /// <summary>Turns true at the start of a frame, never inside the call that made the request.</summary>
    public sealed override bool IsDone => done;

    /// <summary>From 0 to 1. It is 1 once the request has succeeded.</summary>
    public float Progress { get; private set; }

    /// <summary>Why it failed; null while it runs and when it has succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 when none has come.</summary>
    public int Status { get; internal set; }

    public bool Succeeded => done && Error is null;

    internal CancellationToken Cancellation => cancellation.Token;

    /// <summary>Ends it at once as a failure, and calls none of its callbacks.</summary>
    public void Cancel()
    {
        if (done)
            return;
        End("Cancelled");
        cancellation.Cancel();
    }

    public void Dispose() => Cancel();

    // Stops short of 1, which callers take to mean that the result is there.
    internal void Report(float share) => Progress = Math.Min(share, 0.99f);

    private protected void End(string? error)
    {
        (done, Error) = (true, error);
        if (error is null)
            Progress = 1;
    }
}

public sealed class WebRequest<T> : WebRequest
    where T : class
{
    Action? callbacks;

    /// <summary>Null until it has succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>Calls back on success or failure, unless the owner has been destroyed by then.</summary>
    public WebRequest<T> Then(Behaviour owner, Action<WebRequest<T>> ended)
    {
        if (IsDone)
            Tell();
        else
            callbacks += Tell;
        return this;

        void Tell()
        {
            if (!owner.IsDestroyed)
                ended(this);
        }
    }

    internal void Finish(T? result, string? error)
    {
        if (IsDone)
            return;
        Result = result;
        End(error);
        callbacks?.Invoke();
    }
}
