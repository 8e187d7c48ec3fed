namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>The machine's background, which is the night picture from midnight to five.</summary>
sealed class DayNightTracker : Picture
{
    const float checkPeriod = 1;

    public DayNightTracker()
    {
        (Size, CoversCanvas) = (Stage.Size, true);
        Check();
        Every(checkPeriod, Check);
    }

    public bool IsDay() => Stage.Host.Clock.GetLocalNow().Hour >= 5;

    void Check() => Sprite = SlotSkin.Scene(IsDay() ? "BackgroundDayGame" : "BackgroundNightGame");
}
