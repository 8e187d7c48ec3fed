namespace VelvetAce.Client.Table.Betting;

/// <summary>The panel above the moves where the size of a bet is chosen.</summary>
sealed class RaiseBar : Box
{
    const float Travel = 358;
    const float MarkWidth = 64;

    readonly (int Percent, Label Label)[] marks = [(80, NewMark()), (60, NewMark()), (30, NewMark())];

    public RaiseBar(GameManager table)
        : base(Theme.FloatingBox)
    {
        (Name, Active, CatchesPointer, Width, Padding) = (nameof(RaiseBar), false, true, 434, new(14, 12));
        RaiseBarSlider = new Slider(nameof(RaiseBarSlider), 0) { Width = Travel + 32, Height = 40 };
        btnHalfPot = Shortcut(nameof(btnHalfPot), Theme.Quiet, () => table.AllInPotHalfPot(3));
        btnPot = Shortcut(nameof(btnPot), Theme.Quiet, () => table.AllInPotHalfPot(2));
        btnAllin = Shortcut(nameof(btnAllin), Theme.Danger, () => table.AllInPotHalfPot(1));
        var amount = new Box(Theme.GoldPillBox) { Grow = 1, Height = 44 }.With(RaiseBarAmount, particleRest);
        var scale = new Node { Width = Travel, Height = 18 }.With(marks.Select(mark => mark.Label));
        scale.Add(tmpRaiseBarStepAllIn).X = Travel / 2;
        Add(
            new Column(2)
            {
                new Row(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Children =
                    [
                        new StepButton("btnRaiseMinus", Glyph.MinusThick, () => table.raisePlusMinus(false)),
                        amount,
                        new StepButton("btnRaisePlus", Glyph.PlusThick, () => table.raisePlusMinus(true)),
                    ],
                },
                RaiseBarSlider,
                scale,
                new Row(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Margin = new(0, 4, 0, 2),
                    Children = [btnHalfPot, btnPot, btnAllin],
                },
            }.Stretched()
        );
        this.Docked(Anchor.BottomRight, 16, 78);
    }

    public Slider RaiseBarSlider { get; }
    public Label RaiseBarAmount { get; } = new("", Theme.BigAmount) { Name = nameof(RaiseBarAmount) };
    public Label tmpRaiseBarStepAllIn { get; } = NewMark();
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
        var next = tmpRaiseBarStepAllIn.X;
        foreach (var (percent, label) in marks)
        {
            var steps = (float)(offer.Mark(percent) - offer.Minimum) / offer.BigBlind;
            label.Text = "$" + Functions.paraCevir(offer.Mark(percent));
            label.X = (steps / Math.Max(1, offer.TopPosition) - 0.5f) * Travel;
            label.Active = steps > 0 && label.X <= next - MarkWidth;
            if (label.Active)
                next = label.X;
        }
    }

    static Label NewMark() => new Label("", Theme.Detail.Sized(13)) { Floats = true, MaxLines = 1 };

    static Button Shortcut(string name, ButtonStyle style, Action clicked) =>
        new(name, "", style, clicked)
        {
            Grow = 1,
            Height = 38,
            Silent = true,
        };
}

/// <summary>The plus or minus beside a slider. Its action makes the sound.</summary>
sealed class StepButton : IconButton
{
    public StepButton(string name, Glyph glyph, Action clicked)
        : base(name, glyph, clicked) => (Size, Silent) = (new Vector2(44), true);
}
