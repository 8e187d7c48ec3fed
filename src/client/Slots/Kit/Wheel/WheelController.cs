using System.Globalization;
using VelvetAce.Client.Slots.Kit.Betting;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Wheel;

enum RotDir
{
    Counter,
    ClockWise,
}

/// <summary>The bonus wheel. The server names the amounts and the winning sector; the wheel only turns to it.</summary>
sealed class WheelController : Overlay
{
    // A short wind-up, one even turn, and a bounce back from just past the sector.
    const float inRotTime = 0.2f;
    const float inRotAngle = 5;
    const float mainRotTime = 1;
    const float outRotTime = 0.2f;
    const float outRotAngle = 5;

    TweenSeq? tS;
    int currSector;

    // What the server paid for the turn under way. A turn that it did not answer pays nothing.
    long paid;

    public WheelController()
    {
        Name = "FortuneWheel";
        Add(View).SpinBtn.Clicked = StartSpin;
        ClickedOutside = () =>
        {
            if (backGroundInteractable)
                StartSpin();
        };
    }

    /// <summary>The coins of the sector that it stopped on, and whether that is the top prize.</summary>
    public event Action<long, bool>? SpinResultEvent;

    /// <summary>The chips that the server paid, once the wheel shows them.</summary>
    public event Action<long>? Paid;

    public WheelView View { get; } = new();
    public RotDir rotDir { get; init; }

    public float spinStartDelay { get; init; }

    /// <summary>Whole turns beyond the way to the sector.</summary>
    public int spinSpeedMultiplier { get; init; } = 1;

    /// <summary>When set, every turn stops here.</summary>
    public int? simPos { get; init; }
    public int SectorNo { get; private set; }
    public Sector? WinSector { get; private set; }

    float rotDirF => rotDir == RotDir.ClockWise ? -1 : 1;

    /// <summary>A click anywhere on the wheel's screen turns it too, while this is set.</summary>
    public bool backGroundInteractable { get; private set; }

    public void StartSpin() => Hub.SpinSlotMiniGame(1);

    public void SetBlocked(bool blockSpin, bool blockBkgButton)
    {
        (View.SpinBtn.Interactable, View.SpinBtn.Greyed) = (!blockSpin, blockSpin);
        backGroundInteractable = !blockBkgButton;
        View.Arrow.Show(blockSpin ? 0 : 2);
    }

    /// <summary>Turns to <see cref="SectorNo"/>, unless it is turning already.</summary>
    public void StartSpin(Action? completeCallBack)
    {
        if (tS is not null)
            return;
        var target = Math.Clamp(simPos ?? SectorNo, 0, View.Sectors.Count - 1);
        var from = View.Reel.Rotation;
        var to = from + rotDirF * (GetAngleToNextSector(target) + 360 * Math.Max(1, spinSpeedMultiplier));
        var (woundUp, overshot) = (from - rotDirF * inRotAngle, to + rotDirF * outRotAngle);
        WinSector = null;
        SetBlocked(true, true);
        View.ClearWin(LampsFlash.Sequence);
        SoundMaster.Instance?.PlayClip(0, Stage.Sounds["Slots/WheelLoop"], loop: true);

        tS = new TweenSeq();
        if (spinStartDelay > 0)
            tS.AddDelay(this, spinStartDelay);
        tS.AddValue(this, from, woundUp, inRotTime, Ease.Linear, View.TurnTo);
        tS.AddValue(this, woundUp, overshot, mainRotTime, Ease.Linear, View.TurnTo);
        tS.AddValue(this, overshot, to, outRotTime, Ease.Linear, View.TurnTo);
        tS.OnComplete((() => StopOn(target)) + completeCallBack);
        tS.Start();
    }

    /// <summary>Ends a turn where it is, without a result.</summary>
    public void CancelSpin()
    {
        tS?.Break();
        tS = null;
        SimpleTween.Cancel(this, false);
        View.ClearWin(LampsFlash.Random);
        StopLoop();
    }

    /// <summary>Degrees in the wheel's direction; a whole turn to the sector that it stands on.</summary>
    public float GetAngleToNextSector(int n)
    {
        var (count, d) = (View.Sectors.Count, currSector - n);
        return 360f / count * (d < 0 ? -rotDirF * d : count - rotDirF * d);
    }

    protected override void OnStart()
    {
        Hub.ListenersOf(this).On("spin_wheel_miktar", OnExtensionResponse);
        Hub.SpinSlotMiniGame(0);
    }

    protected override void OnDestroy() => StopLoop();

    void StopLoop() => SoundMaster.Instance?.StopClips(Stage.Sounds["Slots/WheelLoop"]);

    void OnExtensionResponse(DataObject reply)
    {
        if (reply.Require<int>("spin") != 1)
        {
            var multipliers = reply
                .Require<string[]>("sectors")
                .Select(text => float.Parse(text, CultureInfo.InvariantCulture));
            View.ShowAmounts([.. multipliers.Select(multiplier => (long)(multiplier * SlotControls.Stake))]);
            return;
        }
        SectorNo = reply.Require<int>("sectorno");
        if (tS is null)
            paid = WireText.Parse(reply.GetString("VerilecekMiktar"));
        StartSpin(null);
        Hub.USerChipAmount = WireText.Parse(reply.GetString("userguncelchip"));
    }

    void StopOn(int sector)
    {
        (tS, currSector, WinSector) = (null, sector, View.Sectors[sector]);
        View.ShowWin(WinSector);
        StopLoop();
        SoundMaster.Instance?.PlayClip(0, Stage.Sounds["Slots/WheelHit"]);
        SpinResultEvent?.Invoke(WinSector.coins, WinSector.bigWin);
        if (paid > 0)
            Paid?.Invoke(paid);
        paid = 0;
    }
}
