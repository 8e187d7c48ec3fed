/*
 * Runs timed interpolations from a pool of reusable objects. Value and Move take a free object, or
 * add one, and return it so that the caller can chain its ease, delay and callbacks. OnFrame then
 * steps the pool, and each object delivers its values and frees itself at its end. Cancel and
 * Remove pick tweens by owner or id through ForEach; cancelling delivers one last value, removing
 * does not.
 */
namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>
/// The slot machines' tweens: one pool for the whole run, stepped once a frame. A tween belongs to an owner, by
/// which it can be cancelled and with which it ends.
/// </summary>
sealed class SimpleTween : Node
{
    const int KeptInPool = 50;

    readonly List<SimpleTweenObject> tweenObjects = [];
    int lastID = 1;

    static SimpleTween Instance =>
        Stage.Current.TryGet<SimpleTween>()
        ?? Stage.Current.Provide(Stage.Current.Persistent.Add(new SimpleTween { Name = nameof(SimpleTween) }));

    /// <summary>
    /// Does not create the pool, so cancelling before the first tween finds nothing to do.
    /// </summary>
    static IEnumerable<SimpleTweenObject> Pool => Stage.Current.TryGet<SimpleTween>()?.tweenObjects ?? [];

    /// <summary>
    /// The number travels as the X of a point, and the SetOnUpdate callback gets that X back.
    /// </summary>
    public static SimpleTweenObject Value(Behaviour gO, float start, float end, float time) =>
        Value(gO, new Vector2(start, 0), new Vector2(end, 0), time);

    public static SimpleTweenObject Value(Behaviour gO, Vector2 startPosition, Vector2 endPosition, float time) =>
        Instance.CreateTweenObject(gO, startPosition, endPosition, time, movesOwner: false);

    /// <summary>Moves the node between two points of the canvas.</summary>
    public static SimpleTweenObject Move(Node gO, Vector2 startPosition, Vector2 endPosition, float time) =>
        Instance.CreateTweenObject(gO, startPosition, endPosition, time, movesOwner: true);

    public static void Cancel(Behaviour? gO, bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) =>
        ForEach(tween => tween.Owner == gO, tween => tween.Cancel(OnComplete, cancelCondition));

    public static void Cancel(Behaviour? gO, bool OnComplete, float val) => Cancel(gO, OnComplete, new Vector2(val, 0));

    public static void Cancel(Behaviour? gO, bool OnComplete, Vector2 val) =>
        ForEach(tween => tween.Owner == gO, tween => tween.Cancel(OnComplete, val));

    public static void Cancel(int id, bool OnComplete, CancelCondition cancelCondition = CancelCondition.AsIs) =>
        ForEach(tween => tween.ID == id, tween => tween.Cancel(OnComplete, cancelCondition));

    /// <summary>
    /// The update callbacks still get the current value once more; the completion callback is not
    /// called.
    /// </summary>
    public static void ForceCancel(Behaviour? gO) => Cancel(gO, false);

    public static void ForceCancelAll() => ForEach(_ => true, tween => tween.Cancel(false));

    /// <summary>Drops a tween without delivering anything.</summary>
    public static void Remove(int id) => ForEach(tween => tween.ID == id, tween => tween.Release());

    protected override void OnFrame()
    {
        // The length is taken first, so objects that a callback adds to the list wait for the next
        // frame. If Guard returns false, that one tween is dropped and the loop goes on.
        for (int i = 0, length = tweenObjects.Count; i < length; i++)
            if (!Stage.Guard(static step => step.Tween.Step(step.DeltaTime), (Tween: tweenObjects[i], Stage.DeltaTime)))
                tweenObjects[i].Release();
        // Drops one free object a frame: 53 objects, three of them idle, are down to 50 after
        // three frames. Running tweens are kept, however many there are.
        if (
            tweenObjects.Count > KeptInPool
            && tweenObjects.FindLastIndex(static tween => tween.IsFree) is >= 0 and var free
        )
            tweenObjects.RemoveAt(free);
    }

    // Tweens that the callbacks start meanwhile are spared, even in an object that was picked.
    static void ForEach(Func<SimpleTweenObject, bool> picks, Action<SimpleTweenObject> act)
    {
        // The list is a copy, because a callback may add to the pool, and a List that changes
        // while it is enumerated throws.
        foreach (var (tween, id) in Pool.Where(picks).Select(tween => (tween, tween.ID)).ToList())
            if (tween.ID == id)
                act(tween);
    }

    SimpleTweenObject CreateTweenObject(Behaviour owner, Vector2 from, Vector2 to, float time, bool movesOwner)
    {
        var tween = tweenObjects.Find(static tween => tween.IsFree);
        if (tween is null)
            tweenObjects.Add(tween = new());
        // Begin clears the delay, ease and callbacks of the object's last use, so new ones have to
        // be set after it.
        tween.Begin(++lastID, owner, from, to, time, movesOwner);
        return tween;
    }
}
