namespace VelvetAce.Client.Table.Betting;

/// <summary>The panel above the moves where the size of a bet is chosen. It fits between the two nearest seats.</summary>
sealed class RaiseBar : Box
{
    const float Travel = 240;
    const float MarkGap = 4;

    // How far a mark may reach past either end of the slider's travel.
    const float Overhang = 16;
    const float RowHeight = 28;
    const float ScaleHeight = 23;
    const float TickHeight = 4;
    const float TickY = -(ScaleHeight - TickHeight) / 2;

    // Just over its tick, and clear of the amount's row above.
    const float MarkY = TickY + 10;

    readonly (int Percent, Label Label, Node Tick)[] marks =
    [
        (80, NewMark(), NewTick()),
        (60, NewMark(), NewTick()),
        (30, NewMark(), NewTick()),
    ];
    readonly Node topTick = NewTick();

    public RaiseBar(GameManager table)
        : base(Theme.FloatingBox)
    {
        (Name, Active, CatchesPointer, Width, Padding) = (nameof(RaiseBar), false, true, 288, new(8, 6));
        RaiseBarSlider = new Slider(nameof(RaiseBarSlider), 0)
        {
            Width = Travel + 22,
            Height = 23,
            Knob = 22,
        };
        btnHalfPot = Shortcut(nameof(btnHalfPot), Theme.Quiet, () => table.AllInPotHalfPot(3));
        btnPot = Shortcut(nameof(btnPot), Theme.Quiet, () => table.AllInPotHalfPot(2));
        btnAllin = Shortcut(nameof(btnAllin), Theme.Danger, () => table.AllInPotHalfPot(1));
        var amount = new Box(Theme.GoldPillBox) { Grow = 1, Height = RowHeight }.With(RaiseBarAmount, particleRest);
        // Above the slider, so that they read as its positions and not as the shortcuts' amounts.
        var scale = new Node { Width = Travel, Height = ScaleHeight }
            .With(marks.Select(mark => mark.Label))
            .With(marks.Select(mark => mark.Tick));
        scale.AddAll([tmpRaiseBarStepAllIn, topTick.At(Travel / 2, TickY)]);
        Add(
            new Column(0)
            {
                new Row(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Children =
                    [
                        new StepButton("btnRaiseMinus", Glyph.MinusThick, () => table.raisePlusMinus(false)).Sized(
                            44,
                            RowHeight
                        ),
                        amount,
                        new StepButton("btnRaisePlus", Glyph.PlusThick, () => table.raisePlusMinus(true)).Sized(
                            44,
                            RowHeight
                        ),
                    ],
                },
                scale,
                RaiseBarSlider,
                new Row(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Margin = new(0, 1, 0, 1),
                    Children = [btnHalfPot, btnPot, btnAllin],
                },
            }.Stretched()
        );
        this.Docked(Anchor.BottomRight, 16, 75);
    }

    public Slider RaiseBarSlider { get; }
    public Label RaiseBarAmount { get; } = new("", Theme.BigAmount.Sized(20)) { Name = nameof(RaiseBarAmount) };
    public Label tmpRaiseBarStepAllIn { get; } = NewMark(nameof(tmpRaiseBarStepAllIn));
    public Button btnHalfPot { get; }
    public Button btnPot { get; }
    public Button btnAllin { get; }

    public Particles particleRest { get; } =
        new(
            new ParticleStyle
            {
                Burst = 36,
                Area = new(200, 20),
                Speed = (60, 220),
                Life = (0.4f, 0.9f),
                Colors = [Theme.Gold, Theme.Candlelight, Theme.Bad],
            }
        )
        {
            PlaysOnEnable = false,
        };

    public void LoadLanguageVariables() => (btnHalfPot.Text, btnPot.Text) = (Lang.HalfPot, Lang.Pot);

    /// <summary>
    /// Puts a tick where the slider gives each mark's amount, and the mark over it, moved aside as far as it must be
    /// to leave room for its neighbours.
    /// </summary>
    public void ShowMarks(BetOffer offer)
    {
        var shown = new List<(Label Label, float At)>();
        foreach (var (percent, label, tick) in marks.Reverse())
        {
            var steps = (float)(offer.Mark(percent) - offer.Minimum) / offer.BigBlind;
            label.Text = "$" + Functions.paraCevir(offer.Mark(percent));
            tick.X = (steps / Math.Max(1, offer.TopPosition) - 0.5f) * Travel;
            label.Active = tick.Active = steps > 0;
            if (label.Active)
                shown.Add((label, tick.X));
        }
        shown.Add((tmpRaiseBarStepAllIn, Travel / 2));
        Spread(shown);
    }

    /// <summary>Keeps marks in order from left to right apart, and within the panel.</summary>
    static void Spread(List<(Label Label, float At)> shown)
    {
        var (left, right) = (-Travel / 2 - Overhang, Travel / 2 + Overhang);
        foreach (var (label, at) in shown)
        {
            label.Y = MarkY;
            label.X = Math.Max(at, left + HalfWidth(label));
            left = label.X + HalfWidth(label) + MarkGap;
        }
        foreach (var (label, _) in Enumerable.Reverse(shown))
        {
            label.X = Math.Min(label.X, right - HalfWidth(label));
            right = label.X - HalfWidth(label) - MarkGap;
        }
    }

    static float HalfWidth(Label mark) => mark.Fit(null, null).X / 2;

    static Node NewTick() =>
        new Box(new(Theme.Muted, BoxStyle.Round)) { Floats = true }
            .Sized(2, TickHeight)
            .At(0, TickY);

    static Label NewMark(string name = "") =>
        new Label("", Theme.Detail.Sized(13))
        {
            Name = name,
            Floats = true,
            MaxLines = 1,
        };

    static Button Shortcut(string name, ButtonStyle style, Action clicked) =>
        new(name, "", style, clicked)
        {
            Grow = 1,
            Height = RowHeight,
            Silent = true,
        };
}

/// <summary>The plus or minus beside a slider. Its action makes the sound.</summary>
sealed class StepButton : IconButton
{
    public StepButton(string name, Glyph glyph, Action clicked)
        : base(name, glyph, clicked) => (Size, Silent) = (new Vector2(44), true);
}
