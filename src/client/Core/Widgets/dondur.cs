#pragma warning disable CS8981 // The Turkish name, "turn", is all lower case.

namespace VelvetAce.Client.Core.Widgets;

/// <summary>Spins its node, and now and then lets it run down and rest.</summary>
sealed class dondur : Component
{
    const float LongWait = 8;

    /// <summary>Degrees in a sixtieth of a second.</summary>
    float spinSpeed;

    protected override void OnEnable() => Run(Cycle());

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + spinSpeed * 60 * Stage.DeltaTime) % 360;

    IEnumerable<Wait> Cycle()
    {
        for (var spinning = 2f; ; spinning = LongWait)
        {
            spinSpeed = -1;
            yield return Wait.Seconds(spinning);
            for (var tenths = 9; tenths >= 0; tenths--)
            {
                spinSpeed = tenths / -10f;
                yield return Wait.Seconds(tenths > 0 ? 0.1f : LongWait);
            }
        }
    }
}
