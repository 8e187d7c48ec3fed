/*
 * Holds what an animator plays: tracks that set values from keyframes, and actions tied to times.
 * Clips are built by chaining calls that return the clip itself. The animator then calls Sample to
 * apply each track's value at a time, and Fire to run the actions between two times. The clip
 * keeps no playing position of its own.
 */
namespace VelvetAce.Engine.Animation;

/// <summary>A value at a time in seconds, and the curve that leads to it from the key before.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>One state of an <see cref="Animator"/>: keyframed tracks, and actions at set times.</summary>
public sealed class Clip(float seconds)
{
    readonly List<(Action<float> Apply, Keyframe[] Keys)> tracks = [];
    readonly List<(float Time, Action Action)> events = [];

    public float Seconds => seconds;
    public bool Loops { get; init; }

    /// <summary>The state that follows this one.</summary>
    public string? Next { get; init; }

    /// <summary>
    /// Needs at least one key, in order of time; ValueAt reads the first key unchecked and searches
    /// forwards.
    /// </summary>
    public Clip Track(Action<float> apply, params Keyframe[] keys)
    {
        tracks.Add((apply, keys));
        return this;
    }

    public Clip X(Node node, params Keyframe[] keys) => Track(value => node.X = value, keys);

    public Clip Y(Node node, params Keyframe[] keys) => Track(value => node.Y = value, keys);

    public Clip Scale(Node node, params Keyframe[] keys) => Track(value => node.Scale = value, keys);

    public Clip Rotation(Node node, params Keyframe[] keys) => Track(value => node.Rotation = value, keys);

    public Clip Alpha(Node node, params Keyframe[] keys) => Track(value => node.Alpha = value, keys);

    public Clip At(float time, Action action)
    {
        events.Add((time, action));
        return this;
    }

    /// <summary>
    /// The animator stops exactly on the clip's length before it loops or moves on, so this time is
    /// reached.
    /// </summary>
    public Clip AtEnd(Action action) => At(seconds, action);

    internal void Sample(float time)
    {
        foreach (var (apply, keys) in tracks)
            apply(ValueAt(keys, time));
    }

    internal void Fire(float after, float upTo)
    {
        // The lower bound is excluded and the upper included, so adjoining spans fire an event
        // once: one at 1.0 belongs to 0.9–1.0, not to 1.0–1.1. Actions run in the order they were
        // added, not by time, and must not add events to this clip, since that breaks the loop.
        foreach (var (time, action) in events)
            if (time > after && time <= upTo)
                action();
    }

    static float ValueAt(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            // With keys 0 at 1 s and 10 at 3 s, time 2 is half way, and the default ease gives 5.
            // Two keys at the same time make a jump and never divide by zero, as neither is then
            // later than the time.
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
