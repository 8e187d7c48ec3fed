/*
 * Advances an iterator one move at a time. Step resumes it when its wait is over, EndFrame when it
 * waits for EndOfFrame; Resume then keeps the new wait, or ends the job and disposes the iterator.
 */
namespace VelvetAce.Engine.Timing;

/// <summary>A running iterator. Stopping it runs its pending finally blocks.</summary>
public sealed class Routine : Job
{
    readonly Behaviour owner;
    readonly IEnumerator<Wait> steps;
    Wait? waitingFor;
    long resumedIn = -1;
    bool executing;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps) =>
        (this.owner, this.steps) = (owner, steps.GetEnumerator());

    public override void Stop()
    {
        if (IsDone)
            return;
        base.Stop();
        // An iterator that stops itself is still inside MoveNext and cannot be disposed there, so
        // Resume releases it afterwards.
        if (!executing)
            Release();
    }

    internal override void Step()
    {
        // The frame check prevents a second move in one frame; a null wait counts as over.
        if (
            owner.IsRunning
            && resumedIn != owner.Stage.Frame
            && waitingFor != EndOfFrame
            && waitingFor?.IsDone != false
        )
            Resume();
    }

    internal override void EndFrame()
    {
        if (waitingFor == EndOfFrame)
            Resume();
    }

    internal void Resume()
    {
        resumedIn = owner.Stage.Frame;
        waitingFor = null;
        executing = true;
        owner.Stage.Guard(static self => self.MoveOn(), this);
        executing = false;
        if (waitingFor is not null && !IsDone)
            return;
        base.Stop();
        Release();
    }

    void MoveOn() => waitingFor = steps.MoveNext() ? steps.Current ?? Frame : null;

    void Release() => owner.Stage.Guard(static steps => steps.Dispose(), steps);
}
