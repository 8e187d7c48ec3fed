/*
 * Spaces lamps evenly on a circle and flashes them according to lampFlash. Its setter stops the
 * running routine and the lamps' tweens, resets their alpha and starts Flash afresh, so two modes
 * do not overlap.
 */
namespace VelvetAce.Client.Slots.Kit.Wheel;

/// <summary>
/// The order matters: Flash loops while the value is at most Sequence, so the steady modes must
/// come after it.
/// </summary>
enum LampsFlash
{
    Random,
    All,
    Sequence,

    /// <summary>All lit, without flashing.</summary>
    NoneEnabled,
    NoneDisabled,
}

/// <summary>A ring of lamps.</summary>
sealed class LampsControllerGUI : Node
{
    /// <summary>
    /// Checked before one more lamp is lit, so a fifth can join four.
    /// </summary>
    const int MostLitAtRandom = 4;

    public LampsControllerGUI(int count, float radius)
    {
        for (var i = 0; i < count; i++)
            Add(new Picture("Slots/Wheel/Lamp") { Alpha = 0, Position = Geometry.Polar(radius, 360f * i / count) });
    }

    public LampsFlash lampFlash
    {
        get;
        set
        {
            field = value;
            StopRoutines();
            foreach (var lamp in Children)
            {
                lamp.StopTweens();
                lamp.Alpha = value == LampsFlash.NoneEnabled ? 1 : 0;
            }
            Run(Flash());
        }
    }

    /// <summary>
    /// Assigning the property to itself runs the setter, which starts the routine for the mode
    /// already held.
    /// </summary>
    protected override void OnStart() => lampFlash = lampFlash;

    IEnumerable<Wait> Flash()
    {
        for (var turn = 0; lampFlash <= LampsFlash.Sequence; turn++)
        {
            if (lampFlash == LampsFlash.Sequence)
                Light(Children[turn % Children.Count], 0.3f);
            else if (lampFlash == LampsFlash.All)
                Children.ToList().ForEach(lamp => Light(lamp, 1));
            else if (Children.Count(lamp => lamp.Alpha > 0) <= MostLitAtRandom)
                Light(Children[Stage.Random.Next(Children.Count)], Stage.Random.Next(1, 4));
            yield return Wait.Seconds(lampFlash == LampsFlash.All ? 1.5f : 0.05f);
        }
    }

    /// <summary>
    /// Alpha climbs for a quarter of the time, holds for half and falls for a quarter. With seconds
    /// = 1 that is 0.3 s, 0.6 s and 0.3 s, which leaves 0.3 s of dark before the next flash in All.
    /// </summary>
    static void Light(Node lamp, float seconds) =>
        lamp.Animate(1.2f * seconds, t => lamp.Alpha = Math.Min(1, 4 * Math.Min(t, 1 - t)), Ease.Linear, "light");
}
