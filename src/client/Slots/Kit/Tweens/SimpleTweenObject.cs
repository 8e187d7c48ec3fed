namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>The value that a cancelled tween delivers last.</summary>
enum CancelCondition
{
    SetStartValue,
    SetEndValue,
    AsIs,
}

/// <summary>
/// One running interpolation of a number or a point. The object is reused once it is free, so keep its
/// <see cref="ID"/>, not the object, to cancel it later.
/// </summary>
sealed class SimpleTweenObject
{
    Vector2 start,
        end,
        current;
    float tweenTime,
        currTime,
        delay;
    bool moves;
    Ease ease;
    Action? completeCallBack;
    Action<float>? updateCallBack;
    Action<Vector2>? updatePointCallBack;

    public int ID { get; private set; }
    public Behaviour? Owner { get; private set; }
    public bool IsFree { get; private set; } = true;
    public bool IsCycled { get; private set; }

    public SimpleTweenObject SetEase(Ease curve)
    {
        ease = curve;
        return this;
    }

    public SimpleTweenObject SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<float> action)
    {
        updateCallBack = action;
        return this;
    }

    public SimpleTweenObject SetOnMove(Action<Vector2> action)
    {
        updatePointCallBack = action;
        return this;
    }

    public SimpleTweenObject AddCompleteCallBack(Action? action)
    {
        completeCallBack += action;
        return this;
    }

    public SimpleTweenObject SetCycled()
    {
        IsCycled = true;
        return this;
    }

    public void Cancel(bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) =>
        Cancel(
            OnComplete,
            cancelCondition switch
            {
                CancelCondition.SetStartValue => start,
                CancelCondition.SetEndValue => end,
                _ => current,
            }
        );

    public void Cancel(bool OnComplete, float val) => Cancel(OnComplete, new Vector2(val, 0));

    public void Cancel(bool OnComplete, Vector2 val)
    {
        if (IsFree)
            return;
        var completion = OnComplete ? completeCallBack : null;
        (IsFree, IsCycled) = (true, false);
        Deliver(val);
        completion?.Invoke();
    }

    public void Begin(int id, Behaviour owner, Vector2 from, Vector2 to, float seconds, bool movesOwner)
    {
        Release();
        (ID, Owner, IsFree, moves) = (id, owner, false, movesOwner);
        (start, end, current) = (from, to, from);
        (tweenTime, currTime, delay, ease) = (seconds, 0, 0, Ease.Linear);
    }

    /// <summary>Frees it without a word to anyone, and lets go of what its callbacks hold.</summary>
    public void Release()
    {
        (IsFree, IsCycled, Owner) = (true, false, null);
        (completeCallBack, updateCallBack, updatePointCallBack) = (null, null, null);
    }

    public void Step(float deltaTime)
    {
        if (IsFree || Owner!.IsDestroyed)
            Release();
        else if (delay > 0)
            delay -= deltaTime;
        else
            Advance(deltaTime);
    }

    // A callback may cancel this tween and start another in the same object, which the id then tells.
    void Advance(float deltaTime)
    {
        var id = ID;
        currTime += deltaTime;
        var ended = currTime >= tweenTime;
        Deliver(ended ? end : start + (end - start) * ease.At(currTime / tweenTime));
        if (!ended || IsFree || ID != id)
            return;
        completeCallBack?.Invoke();
        if (IsCycled && ID == id)
            (currTime, current) = (0, start);
        else if (ID == id)
            Release();
    }

    void Deliver(Vector2 value)
    {
        current = value;
        if (moves && Owner is Node { IsDestroyed: false } node)
            node.WorldPosition = value;
        updateCallBack?.Invoke(value.X);
        updatePointCallBack?.Invoke(value);
    }
}
