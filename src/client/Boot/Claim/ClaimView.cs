namespace VelvetAce.Client.Boot.Claim;

/// <summary>A wrapped gift under the spotlight, which bursts into a heap of chips.</summary>
sealed class ClaimView : Node
{
    readonly Picture present = new Picture("Claim/Present").Sized(300, 280);
    readonly Picture heap = new Picture("Claim/Heap").Sized(400, 280).Hidden();
    readonly Label ClaimedTxt = new("", Theme.BigAmount.Sized(42))
    {
        Name = "ClaimedTxt",
        MaxLines = 1,
        Width = 350,
    };
    readonly CountingAmount counter = new CountingAmount(Theme.BigAmount.Sized(42)) { Width = 350 }.Hidden();
    readonly Label ClaimAmount;
    readonly Button ClaimBtn;
    readonly Particles ClaimParticle;

    public ClaimView(long balance, long gift, Action claim)
    {
        var amount = Markup.Colored($"<b>{Functions.currencyFormatter(gift)}</b>", Theme.Gold);
        ClaimAmount = new(Lang.ClaimScreenYouWonChip.Replace("_AMOUNT_", amount), Theme.Body.Sized(23))
        {
            Name = "ClaimAmount",
            IsMarkup = true,
            MaxWidth = 860,
            MaxLines = 1,
        };
        ClaimBtn = new("ClaimBtn", Lang.RewardButtonClaim, Theme.Primary, claim)
        {
            Silent = true,
            Shortcut = Key.Enter,
            TextSize = 26,
        };
        ClaimParticle = new Particles(Fountain) { Name = "ClaimParticle" }.Hidden();
        var purse = new Pill(new Picture("Chips/Red").Sized(52), ClaimedTxt, counter)
        {
            Style = Theme.GoldPillBox,
            Height = 72,
        };
        (Size, Balance) = (Stage.Size, balance);
        AddAll([
            new Hall(Hall.Spotlit),
            ClaimParticle.AtPoint(640, 300),
            new Label(Lang.ClaimScreenWelcomeTxt, Theme.Display) { MaxWidth = 900, MaxLines = 1 }.AtPoint(640, 78),
            new Staged(new Node { present, heap }, 220).AtPoint(640, 280),
            purse.AtPoint(640, 476),
            ClaimAmount.AtPoint(640, 552),
            ClaimBtn.Sized(300, 64).AtPoint(640, 628),
        ]);
    }

    public long Balance
    {
        set => (ClaimedTxt.Text, ClaimedTxt.Active, counter.Active) = (Functions.currencyFormatter(value), true, false);
    }

    /// <summary>A balance on its way to another, which changes in every frame.</summary>
    public long CountedBalance
    {
        set => (counter.Amount, ClaimedTxt.Active, counter.Active) = (value, false, true);
    }

    ParticleStyle Fountain =>
        new()
        {
            Sprites =
            [
                .. new[] { "Red", "Blue", "Green", "Purple", "Gold", "Coin" }.Select(name =>
                    Stage.Sprites["Chips/" + name]
                ),
            ],
            Burst = 30,
            Rate = 28,
            Duration = 2.8f,
            Direction = (48, 132),
            Speed = (420, 760),
            Gravity = 900,
            Life = (1.3f, 1.8f),
            Size = (26, 46),
            Spin = (-120, 120),
            Tumble = (90, 360),
        };

    public void Celebrate()
    {
        ClaimBtn.Active = ClaimAmount.Active = present.Active = false;
        ClaimParticle.Active = heap.Active = true;
        heap.Scale = 0.6f;
        heap.ScaleTo(1, 0.5f, Ease.OutBack);
    }
}
