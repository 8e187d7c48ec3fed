namespace VelvetAce.Client.Table.Betting;

/// <summary>The panel above the moves where the size of a bet is chosen. It fits between the two nearest seats.</summary>
sealed class RaiseBar : Box
{
    const float Travel = 240;
    const float MarkGap = 3;
    const float RowHeight = 28;

    readonly (int Percent, Label Label)[] marks = [(80, NewMark()), (60, NewMark()), (30, NewMark())];

    public RaiseBar(GameManager table)
        : base(Theme.FloatingBox)
    {
        (Name, Active, CatchesPointer, Width, Padding) = (nameof(RaiseBar), false, true, 288, new(8, 7));
        RaiseBarSlider = new Slider(nameof(RaiseBarSlider), 0)
        {
            Width = Travel + 22,
            Height = 25,
            Knob = 22,
        };
        btnHalfPot = Shortcut(nameof(btnHalfPot), Theme.Quiet, () => table.AllInPotHalfPot(3));
        btnPot = Shortcut(nameof(btnPot), Theme.Quiet, () => table.AllInPotHalfPot(2));
        btnAllin = Shortcut(nameof(btnAllin), Theme.Danger, () => table.AllInPotHalfPot(1));
        var amount = new Box(Theme.GoldPillBox) { Grow = 1, Height = RowHeight }.With(RaiseBarAmount, particleRest);
        var scale = new Node { Width = Travel, Height = 15 }.With(marks.Select(mark => mark.Label));
        scale.Add(tmpRaiseBarStepAllIn);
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
                RaiseBarSlider,
                scale,
                new Row(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Margin = new(0, 2, 0, 1),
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

    /// <summary>Puts each mark where the slider gives its amount, leaving out those that would crowd the next.</summary>
    public void ShowMarks(BetOffer offer)
    {
        var next = tmpRaiseBarStepAllIn;
        next.X = Math.Min(Travel / 2, Travel / 2 + 16 - HalfWidth(next));
        foreach (var (percent, label) in marks)
        {
            var steps = (float)(offer.Mark(percent) - offer.Minimum) / offer.BigBlind;
            label.Text = "$" + Functions.paraCevir(offer.Mark(percent));
            label.X = (steps / Math.Max(1, offer.TopPosition) - 0.5f) * Travel;
            label.Active = steps > 0 && next.X - label.X >= HalfWidth(label) + MarkGap + HalfWidth(next);
            if (label.Active)
                next = label;
        }
    }

    static float HalfWidth(Label mark) => mark.Fit(null, null).X / 2;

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
