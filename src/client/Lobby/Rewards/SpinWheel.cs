namespace VelvetAce.Client.Lobby.Rewards;

/// <summary>Turns the lucky wheel clockwise, and slows it over the three slots before the one that the server chose.</summary>
sealed class SpinWheel(Action slotPassed) : Component
{
    public const int Slots = 8;
    public const float SlotDegrees = 360f / Slots;

    // The middle of a slot, where the pointer ticks and the wheel may change its pace.
    const float InnerBand = 12.5f;
    const float GececekOlanSure = 1;

    float spinSpeed;
    double BeginTime;
    int SlotNo;
    int SoundCount = -1;
    Action? stopped;

    public bool DondurFlag { get; private set; }

    /// <summary>A spin has begun and its result is not shown yet.</summary>
    public bool Basladi => stopped is not null;

    /// <summary>The slot under the pointer. The half of slot 0 before the angle wraps counts as none.</summary>
    public int? currentSlot => (int)MathF.Round(Angle / SlotDegrees) is var slot and < Slots ? slot : null;

    float Angle => (Node.Rotation % 360 + 360) % 360;

    /// <summary>Starts a spin towards a slot.</summary>
    public void Dondur(int Slot, Action showResult) =>
        (SlotNo, stopped, BeginTime, spinSpeed, DondurFlag) = (Slot, showResult, Stage.Time, -720, true);

    protected override void OnFixedStep()
    {
        if (!DondurFlag)
        {
            (var showResult, stopped) = (stopped, null);
            showResult?.Invoke();
            return;
        }
        Node.Rotation = Angle + spinSpeed * Stage.FixedStep;
        if (spinSpeed <= -120 && Stage.Time - BeginTime >= GececekOlanSure)
            spinSpeed += 3;
        DondurFlag = spinSpeed != 0;
        if (currentSlot is { } slot && Math.Abs(Angle - slot * SlotDegrees) < InnerBand)
            Pass(slot);
    }

    void Pass(int slot)
    {
        if (slot != SoundCount)
        {
            SoundCount = slot;
            slotPassed();
        }
        spinSpeed = ((slot - SlotNo + Slots) % Slots, spinSpeed) switch
        {
            (3, >= -360 and < -90) => -90,
            (2, -90) => -60,
            (1, -60) => -30,
            (0, > -40) => 0,
            _ => spinSpeed,
        };
    }
}
