/*
 * Counts a turn down against Stage.Time and shows the share that is left as a ring with a glowing
 * marker at its end. startTurnTimer either carries out a move chosen ahead or sets the end time
 * and shows the ring; OnFrame then redraws it, sounds the player's alarm and stops at zero. Active
 * doubles as the running flag.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>The ring that empties while a seat is to act. The server keeps the real clock, so its end sends nothing.</summary>
sealed class TurnBar : Node
{
    /// <summary>
    /// A share of turnPeriod: at the default 11 seconds the alarm is due with 3.85 left.
    /// </summary>
    const float AlarmShare = 0.35f;
    const float Thickness = 6;

    readonly SeatInfo seatInfo;
    readonly Box turnBarImage;
    readonly Node FxHolder;
    readonly float radius;
    double turnEndTime;
    bool alarmCalled;

    public TurnBar(SeatInfo seat, float radius)
        : base(nameof(TurnBar))
    {
        (seatInfo, this.radius, Active, IgnoresPointer) = (seat, radius, false, true);
        // Added first to lie behind the white ring. At radius 40 the boxes are 89 and 86 wide, so
        // the dark one stands out by 1.5 all round.
        Add(Ring(Theme.Night, Thickness + 3));
        turnBarImage = Add(Ring(Theme.White, Thickness));
        turnBarImage.FillMode = FillMode.Anticlockwise;
        FxHolder = Add(new Glow(Theme.White.Faded(0.8f), 26) { new Box(new(Theme.White, BoxStyle.Round)).Sized(10) });

        Box Ring(SKColor color, float width) =>
            new Box(new(Radius: BoxStyle.Round) { Stroke = color, StrokeWidth = width }).Sized(2 * radius + width);
    }

    public float turnPeriod { get; set; } = 11;
    public bool counting => Active;

    public double SecondsLeft => Active ? Math.Max(0, turnEndTime - Stage.Time) : 0;

    /// <summary>The move that the player chose ahead, or "".</summary>
    public string lastPassiveCommand { get; set; } = "";

    /// <summary>Makes a pre-selected move.</summary>
    public Action<string>? CarryOut { get; set; }

    /// <param name="predefinedTime">Seconds, or 0 for a whole turn.</param>
    public void startTurnTimer(int predefinedTime)
    {
        if (seatInfo.IsPlayer && lastPassiveCommand is not "" and var command)
        {
            // Cleared before the call, so that a choice is used for one turn only.
            lastPassiveCommand = "";
            stopTurnTimer();
            CarryOut?.Invoke(command);
            return;
        }
        (turnEndTime, Active) = (Stage.Time + (predefinedTime > 0 ? predefinedTime : turnPeriod), true);
        SilenceAlarm();
        // Draws the new share at once, in place of what the last turn left on the ring.
        OnFrame();
    }

    public void stopTurnTimer()
    {
        Active = false;
        SilenceAlarm();
    }

    protected override void OnFrame()
    {
        // The share is of turnPeriod even when a shorter time was given: 5 seconds of 11 start the
        // ring at 0.45.
        var left = (float)(turnEndTime - Stage.Time) / turnPeriod;
        (turnBarImage.Fill, turnBarImage.Tint) = (left, Theme.ColorFromGradient(left));
        // Full and empty both fall at 90 degrees, and half at 270.
        FxHolder.Position = Geometry.Polar(radius, 90 + 360 * left);
        if (left <= 0)
        {
            stopTurnTimer();
            Sound.PlayIfOn(Sound.SoundTimeUp);
        }
        else if (left <= AlarmShare && seatInfo.IsPlayer && !alarmCalled && Hub.SoundToggle == 1)
        {
            alarmCalled = true;
            Sound.Play(Sound.SoundTurnAlarm);
        }
    }

    void SilenceAlarm()
    {
        // Another effect may have taken over the source since, and must not be cut off.
        if (alarmCalled && Sound.EffectsSource.Clip == Sound.SoundTurnAlarm)
            Sound.Stop();
        alarmCalled = false;
    }
}
