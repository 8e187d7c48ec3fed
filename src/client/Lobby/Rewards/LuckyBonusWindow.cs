/*
 * Shows the lucky wheel with its prize amounts, its spin button and a ring of blinking lamps.
 * ShowAmounts writes the amounts and makes the wheel ready, and Spin hides the button and turns
 * the wheel to a slot chosen by the caller, passing on the callback that shows the result.
 * SpinWheel calls Tick during the turn to flick the pointer, and OnFrame reads its state to set
 * the pace of the lamps.
 */
namespace VelvetAce.Client.Lobby.Rewards;

sealed class LuckyBonusWindow : Popup
{
    /// <summary>
    /// Must be even, or two neighbours in the ring would belong to the same group and light
    /// together.
    /// </summary>
    const int Lamps = 24;
    const float LampRadius = 241.5f;
    const float AmountRadius = 176;
    const float Side = 290;

    readonly Picture pointer = new("Rewards/WheelPointer") { Y = 250 };
    /// <summary>
    /// Two groups that take turns: even lamps in the first and odd ones in the second, so that
    /// OnFrame sets just two alphas.
    /// </summary>
    readonly Node[] lamps = [new(), new()];
    readonly Label heading = new Label("", Theme.Display.Sized(72) with { UpperCase = true, LineHeight = 1.02f }).Sized(
        350,
        160
    );
    readonly Label ready = new Label("", Theme.Paragraph.Sized(20)).Sized(340, 30);
    readonly Label bestPrize = new Label("", Theme.Paragraph.Sized(20)).Sized(340, 26);
    readonly Label bestAmount = new Label("", Theme.Title.Sized(32)).Sized(340, 40);
    readonly Label LuckyBonusSpinTxt = new Label("", Theme.SpinCaption) { MaxLines = 1 }.Sized(250, 60);

    public LuckyBonusWindow()
        : base(width: 1020, height: 648)
    {
        (Name, Tag, Body.Padding) = ("LuckyBonusCanvas", "luckybonuscanvas", 0);
        ChipsAmountTxts = [.. Enumerable.Range(0, SpinWheel.Slots).Select(NewAmount)];
        // The labels become children of the wheel's face, so they turn with it. They have to be
        // created first, one for each slot.
        Wheel = LuckyBonusWheel.With(ChipsAmountTxts).Attach(new SpinWheel(Tick));
        // With 24 lamps, each stands 15 degrees on from the last.
        for (var i = 0; i < Lamps; i++)
            lamps[i % 2]
                .Add(
                    new Picture("Slots/Wheel/Lamp") { Position = Geometry.Polar(LampRadius, 360f * i / Lamps) }.Sized(
                        60
                    )
                );
        LuckyBonusSpinBtn = new Pressable(
            nameof(LuckyBonusSpinBtn),
            new Node { new Picture("Rewards/SpinButton"), LuckyBonusSpinTxt }
        ).Sized(304, 88);
        LuckyBonusSpinBtn.Attach(SpinButtonAnimator(LuckyBonusSpinBtn));
        Body.AddAll([
            new Picture("Rewards/WheelStage"),
            new Node { LuckyBonusWheel, lamps[0], lamps[1], new Picture("Rewards/WheelHub"), pointer }.At(-190, 10),
            new Picture("Slots/Wheel/Prize").At(Side, 0),
            heading.At(Side, 196),
            ready.At(Side, 104),
            bestPrize.At(Side, -116),
            bestAmount.At(Side, -148),
            LuckyBonusSpinBtn.At(Side, -228),
            new LuckyBonusCalistir().At(-452, -268),
            SpinLuckyBonusPanel.At(Side, -184),
        ]);
    }

    public Picture LuckyBonusWheel { get; } = new("Rewards/WheelFace");
    public SpinWheel Wheel { get; }
    public IReadOnlyList<Label> ChipsAmountTxts { get; }
    public Pressable LuckyBonusSpinBtn { get; }
    public TutorialHint SpinLuckyBonusPanel { get; } =
        new TutorialHint(nameof(SpinLuckyBonusPanel), Anchor.Bottom).Hidden();

    /// <summary>The newcomer is pointed at the spin button, and cannot leave without it.</summary>
    public bool IsTutorial
    {
        // In the tutorial the hint takes the place of the best prize, and the window cannot be
        // closed. Setting false reverses all four.
        set =>
            (SpinLuckyBonusPanel.Active, Closable, bestPrize.Active, bestAmount.Active) = (
                value,
                !value,
                !value,
                !value
            );
    }

    public void LoadTexts()
    {
        (heading.Text, ready.Text, bestPrize.Text) = (Lang.LuckyBonus, Lang["rewards.spinReady"], Lang["slot.winUpTo"]);
        (LuckyBonusSpinTxt.Text, SpinLuckyBonusPanel.Label.Text) = (Lang.SpinIt, Lang.TutorialLuckyBonusCevir);
    }

    /// <summary>
    /// Zip stops at the shorter list, so with too few amounts the remaining labels keep their text.
    /// An empty array gives a best prize of 0.
    /// </summary>
    public void ShowAmounts(long[] amounts)
    {
        foreach (var (label, amount) in ChipsAmountTxts.Zip(amounts))
            label.Text = Functions.paraCevir(amount);
        bestAmount.Text = Functions.currencyFormatter(amounts.DefaultIfEmpty().Max());
        // A spin that was closed in mid-turn goes on from where it stood.
        if (Wheel.Basladi)
            return;
        (LuckyBonusWheel.Rotation, LuckyBonusSpinBtn.Active, ready.Active) = (-SpinWheel.SlotDegrees, true, true);
        // Starts the pulse again, which Spin stops.
        LuckyBonusSpinBtn.Component<Animator>()!.Play("SpinBtn_anim");
    }

    /// <summary>
    /// The slot is decided before the turn starts; the wheel only acts it out. The button and the
    /// ready line stay hidden until ShowAmounts brings them back, which prevents a second press in
    /// mid-turn.
    /// </summary>
    public void Spin(int slot, Action showResult)
    {
        // This clip has no length and sets the scale to 1, so the button is not left at a size
        // from the middle of its pulse.
        LuckyBonusSpinBtn.Component<Animator>()!.Play("default_spinbtn");
        LuckyBonusSpinBtn.Active = ready.Active = false;
        Wheel.Dondur(slot, showResult);
    }

    protected override void OnFrame()
    {
        // The groups swap every half second at rest and every eighth of a second during a spin. At
        // time 0.6 at rest, 1.2 is cut to 1, so the first group is lit; in a spin, 4.8 is cut to 4
        // and the second is.
        var turn = (int)(Stage.Time * (Wheel.DondurFlag ? 8 : 2)) % 2;
        (lamps[0].Alpha, lamps[1].Alpha) = (turn, 1 - turn);
    }

    /// <summary>
    /// Rotation and position step by the same angle, starting from 90 degrees for slot 0, so each
    /// label keeps the same tilt to its own radius.
    /// </summary>
    static Label NewAmount(int slot) =>
        new("", Theme.WheelAmount)
        {
            Size = new(128, 44),
            MaxLines = 1,
            Rotation = -slot * SpinWheel.SlotDegrees,
            Position = Geometry.Polar(AmountRadius, 90 - slot * SpinWheel.SlotDegrees),
        };

    /// <summary>
    /// The pulse grows to 1.05 at 0.6 seconds and is back at 1 when the loop ends at 1.2, so it
    /// repeats without a jump.
    /// </summary>
    static Animator SpinButtonAnimator(Node button) =>
        new()
        {
            ["SpinBtn_anim"] = new Clip(1.2f) { Loops = true }.Scale(button, (0, 1), (0.6f, 1.05f), (1.2f, 1)),
            ["default_spinbtn"] = new Clip(0).Scale(button, (0, 1)),
        };

    /// <summary>
    /// The pointer jumps to 20 degrees and swings back within 0.2 seconds. Setting the angle
    /// outright gives each tick a full flick, even if the last swing has not ended.
    /// </summary>
    void Tick()
    {
        pointer.Rotation = 20;
        pointer.RotateTo(0, 0.2f);
        Sound.PlayIfOn(Sound.SoundSpinTick);
    }
}
