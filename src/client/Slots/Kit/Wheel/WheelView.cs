/*
 * Builds the bonus wheel's scene and shows what WheelController tells it. ShowAmounts fills the
 * sectors, TurnTo receives the angle throughout a turn, ShowWin displays the result, and ClearWin
 * removes the highlight and the sector flash before the next turn. The sectors are children of
 * Reel and turn with it, while the pointer, lamps and highlight are its siblings and stay still.
 * Sector places and writes one amount, and ArrowBeviour blinks beside the button.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Wins;

namespace VelvetAce.Client.Slots.Kit.Wheel;

/// <summary>The bonus wheel in the theme's building, with its prize and its button beside it.</summary>
sealed class WheelView : Node
{
    const int SectorCount = 6;
    const float SectorDegrees = 360f / SectorCount;

    readonly Node wheel;
    readonly Picture pointer = new("Slots/Wheel/Pointer") { Y = 200 };
    readonly Picture highlight = new Picture("Slots/Wheel/Highlight").Hidden();
    readonly LampsControllerGUI lamps = new(count: 24, radius: 193.2f);
    readonly Label prizeTitle = new Label(Lang["slot.winUpTo"], Theme.Subheading).Sized(300, 28).At(0, -20);
    readonly Label prize = new Label("", Theme.SlotGoldAmount.Sized(38)) { Name = "WheelPrize", MaxLines = 1 }
        .Sized(310, 48)
        .At(0, -58);

    public WheelView()
    {
        // Sector i stands i × 60 degrees clockwise, so sector 0 is under the pointer at rotation
        // 0. It alone is the big win.
        Sectors = [.. Enumerable.Range(0, SectorCount).Select(i => new Sector(i * SectorDegrees) { bigWin = i == 0 })];
        Reel.AddAll(Sectors);
        wheel = new Node
        {
            new Picture("Slots/Wheel/Rim"),
            Reel,
            highlight,
            lamps,
            new Picture("Slots/Wheel/Hub"),
            pointer,
        };
        var side = new Node
        {
            new Picture("Slots/Wheel/Prize").At(0, 92),
            prizeTitle,
            prize,
            SpinBtn.At(0, -144),
            Arrow.At(-138, -144),
        };
        var frame = new SlotFrame(new Node { new Wall().Sized(880, 430).At(0, 5) }) { side.At(226, 0) };
        frame.Add(wheel.At(-166, -2)).Layer = int.MaxValue;
        frame.Roof.Add(
            new Label(Lang.SlotSceneMiniGame, Theme.SlotGoldAmount with { UpperCase = true }).Sized(316, 44).At(0, -7)
        );

        Add(
            new Picture(SlotSkin.Scene(SlotSkin.IsEgypt ? "Egypt" : "BackgroundDayGame"))
            {
                Size = Stage.Size,
                CoversCanvas = true,
            }
        );
        AddAll([
            frame,
            new Picture(SlotSkin.Ui("Bar")).AtPoint(640, 666),
            new Label(Lang["slot.wheelHint"], Theme.Subheading.Sized(21)).Sized(1100, 60).AtPoint(640, 674),
        ]);
    }

    public Picture Reel { get; } = new(SlotSkin.Ui("Wheel6Part"));

    /// <summary>Clockwise from the pointer.</summary>
    public IReadOnlyList<Sector> Sectors { get; }
    /// <summary>
    /// Made without an action; WheelController assigns Clicked.
    /// </summary>
    public SceneButton SpinBtn { get; } = SceneButton.Wide("WheelSpinBtn", Lang.SlotSceneSpin, null);
    public ArrowBeviour Arrow { get; } = new() { Rotation = 90 };

    /// <summary>Only the wheel grows. Its building fades, since it stands where the machine's does.</summary>
    public void ShowGrown(float share) => (wheel.Scale, Alpha) = (share, Math.Clamp(share, 0, 1));

    /// <summary>
    /// Takes one to six amounts in sector order. An empty array makes Max throw, and a seventh
    /// amount has no sector to go to. With fewer than six, the remaining sectors keep their former
    /// coins.
    /// </summary>
    public void ShowAmounts(long[] amounts)
    {
        foreach (var (i, coins) in amounts.Index())
            Sectors[i].coins = coins;
        prize.Text = Functions.currencyFormatter(amounts.Max());
    }

    public void ClearWin(LampsFlash flash)
    {
        (highlight.Active, lamps.lampFlash) = (false, flash);
        foreach (var sector in Sectors)
            sector.Flash(false);
    }

    /// <summary>Sets the wheel's angle; a peg that passes knocks the pointer aside.</summary>
    public void TurnTo(float degrees)
    {
        // The rounded quotient changes halfway between two sector centres, at 30, 90, 150 degrees
        // and so on. Going from 29 to 31 takes it from 0 to 1 and knocks the pointer; going from
        // 31 to 40 leaves it at 1. A step across several borders gives one knock.
        if (MathF.Round(degrees / SectorDegrees) != MathF.Round(Reel.Rotation / SectorDegrees))
        {
            // A rising angle makes the difference negative, so the pointer jumps to -22 and then
            // swings back to 0 over 0.22 s.
            pointer.Rotation = MathF.CopySign(22, Reel.Rotation - degrees);
            pointer.RotateTo(0, 0.22f);
            SoundMaster.Instance?.PlayClip(0, Stage.Sounds["Slots/WheelTick"]);
        }
        // Set last, because the test and the sign above need the previous angle.
        Reel.Rotation = degrees;
    }

    public void ShowWin(Sector sector)
    {
        (highlight.Active, lamps.lampFlash) = (true, LampsFlash.All);
        highlight.Animate(0.4f, t => highlight.Alpha = 1 - t, Ease.InOutSine, "flash").Swing();
        sector.Flash(true);
        sector.PlayHit(wheel);
        (prizeTitle.Text, prize.Text, prize.Scale) = (
            Lang["slot.youWon"],
            Functions.currencyFormatter(sector.coins),
            1.4f
        );
        // The amount was just set to 1.4 times its size, so this makes it drop into place.
        prize.ScaleTo(1, 0.4f, Ease.OutBack);
        Add(new CoinFountain()).AtPoint(866, 330);
    }

    sealed class Wall : CachedNode
    {
        /// <summary>
        /// Holds because Paint first fills the entire box; a see-through brush there would break
        /// it.
        /// </summary>
        protected override bool IsOpaque => true;

        protected override void Paint(SKCanvas canvas, SKRect box)
        {
            canvas.Fill(box, Brush.Radial(0.32f, 0.5f, 0.8f, Theme.Amethyst, Theme.Violet, Theme.Plum));
            // The rays start at x = -166, where the constructor also puts the wheel. Move the two
            // together.
            canvas.Rays(new(-166, 0), 640, Theme.White.Faded(0.22f), 24);
        }
    }
}

/// <summary>One sector's amount, written across it.</summary>
sealed class Sector : Label
{
    const float Distance = 140;
    const float destroyTime = 3;

    static readonly TextStyle Plain = Theme.SlotLettering.Sized(30) with { UpperCase = false };

    public Sector(float clockwiseDegrees)
        : base("", Plain)
    {
        (Size, MaxLines, Rotation) = (new(132, 40), 1, -clockwiseDegrees);
        // Turns the point (0, 140) by the label's own Rotation, so the text keeps facing outwards.
        // For 60 degrees clockwise, Rotation is -60 and the position about (121, 70). Rotation
        // must be set before this line.
        Position = Vector2.Transform(new(0, Distance), Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)));
    }

    public event Action? hitEvent;

    public bool bigWin { get; init; }

    /// <summary>Effects that are shown on the wheel when it stops here.</summary>
    public List<Func<Node>> hitTemplates { get; } = [];

    public long coins
    {
        get;
        // The field and the text change together, so the label cannot show a different amount from
        // the one that WheelController reports.
        set => Text = Functions.paraCevir(field = value);
    }

    /// <summary>
    /// Templates are factories because each effect node is destroyed after destroyTime; a later hit
    /// needs new ones.
    /// </summary>
    public void PlayHit(Node wheel)
    {
        foreach (var template in hitTemplates)
            wheel.Add(template()).DestroyAfter(destroyTime);
        hitEvent?.Invoke();
    }

    public void Flash(bool on)
    {
        // The swing from an earlier Flash(true) has to stop before the scale is reset to 1, or it
        // would go on changing it.
        StopTweens();
        (Style, Scale) = (on ? Plain.Colored(Theme.Gold) : Plain, 1);
        if (on)
            this.ScaleTo(1.15f, 0.4f, Ease.InOutSine).Swing();
    }
}

/// <summary>The arrow that invites a turn.</summary>
sealed class ArrowBeviour : Picture
{
    const float fadeTime = 0.25f;
    const float stayTime = 0.8f;

    public ArrowBeviour()
        : base("Slots/Wheel/Arrow") => Alpha = 0;

    /// <summary>
    /// Restarts the blinking from a hidden arrow. A count of 0 just hides it, as the loop in Blink
    /// then ends at once.
    /// </summary>
    public void Show(int count)
    {
        StopRoutines();
        StopTweens();
        Alpha = 0;
        Run(Blink(count));
    }

    IEnumerable<Wait> Blink(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each yield waits for its fade, so one blink lasts 0.1 + 0.25 + 0.8 + 0.25 = 1.4 s.
            yield return this.FadeTo(1, fadeTime).Delay(0.1f);
            yield return this.FadeTo(0, fadeTime).Delay(stayTime);
        }
    }
}
