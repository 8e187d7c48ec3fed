namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>The stake's shared jackpot on the roof. It counts up as the pool grows.</summary>
sealed class JackpotCounter : Clickable
{
    // The pool drops as soon as a winner's spin is answered, long before the reels can tell why.
    const float PayoutDelay = 2.5f;

    readonly Label JackpotTxtTmp = new Label("", Theme.SlotGoldAmount) { Name = "JackpotTxtTmp", MaxLines = 1 }
        .Sized(316, 42)
        .At(0, -14);
    StepCounter? count;
    long latest,
        shown;

    public JackpotCounter()
    {
        (Name, Size, Y) = ("RoofJackpotLogo", new(360, 84), 1);
        Add(JackpotTxtTmp);
        Add(
            new Picture(SlotSkin.Scene("TitleJackpot")) { Width = 174, Y = 27 }.With(
                new Label(Lang.SlotStakeSelectionJackpot, Theme.SlotLettering).Sized(130, 24)
            )
        );
    }

    public void Settle(long amount) => Show(latest = amount);

    public void Follow(long amount)
    {
        var paidOut = amount < latest;
        latest = amount;
        if (paidOut)
            After(PayoutDelay, CountToLatest);
        else if (!IsCallPending(CountToLatest))
            CountToLatest();
    }

    void CountToLatest()
    {
        count?.Destroy();
        count = Attach(new StepCounter(shown, latest, Show));
    }

    void Show(long amount) => JackpotTxtTmp.Text = Functions.currencyFormatter(shown = amount);
}

/// <summary>Counts up in about a hundred steps of 0.03 s. A fall, or a rise of less than a hundred, shows at once.</summary>
sealed class StepCounter(long from, long to, Action<long> show) : Component
{
    protected override void OnCreate() => Run(Count());

    IEnumerable<Wait> Count()
    {
        var step = (to - from) / 100;
        for (var value = from + step; step > 0 && value < to; value += step)
        {
            show(value);
            yield return Wait.Seconds(0.03f);
        }
        show(to);
    }
}
