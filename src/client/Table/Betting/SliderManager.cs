/*
 * Maps slider positions to bet amounts and keeps the bar's texts in step. Offer loads the limits
 * of one turn and resets to the minimum; each slider change then runs UpdateAmount, which stores
 * the new total and raises AmountChanged last, so that listeners read the new value.
 */
namespace VelvetAce.Client.Table.Betting;

/// <summary>Turns the raise slider's position into an amount.</summary>
sealed class SliderManager
{
    readonly RaiseBar bar;
    bool topIsAllIn;

    public SliderManager(RaiseBar bar)
    {
        this.bar = bar;
        bar.RaiseBarSlider.Changed = _ => UpdateAmount();
    }

    public Action? AmountChanged { get; init; }

    public long stepAmount { get; private set; }
    public long minAmount { get; private set; }
    public long maxAmount { get; private set; }

    /// <summary>The round's total that a raise sends.</summary>
    public long RaiseBarAmountRaw { get; private set; }

    public void Offer(BetOffer offer)
    {
        (stepAmount, minAmount, maxAmount) = (offer.BigBlind, offer.Minimum, offer.Maximum);
        topIsAllIn = offer.TopIsAllIn;
        (bar.RaiseBarSlider.Max, bar.RaiseBarSlider.Value, RaiseBarAmountRaw) = (offer.TopPosition, 0, minAmount);
        bar.RaiseBarAmount.Text = "$" + Functions.paraCevir(minAmount);
        bar.tmpRaiseBarStepAllIn.Text = topIsAllIn ? Lang.Rest : "$" + Functions.paraCevir(maxAmount);
        bar.btnAllin.Text = topIsAllIn ? Lang.Rest : Lang.SlotSceneMaxBet;
        bar.ShowMarks(offer);
    }

    /// <summary>
    /// With a minimum of 200, a step of 100 and a maximum of 450, position 2 gives 400 and position
    /// 3 gives 450, not 500.
    /// </summary>
    public long stepIndexToMoney(int stepIndex) => Math.Min(maxAmount, minAmount + stepAmount * stepIndex);

    void UpdateAmount()
    {
        SliderTick.Play();
        // The bar must be open, or a change while it is closed would set off the burst and the
        // sound.
        var atTop = bar.RaiseBarSlider.Value == bar.RaiseBarSlider.Max && bar.Active;
        RaiseBarAmountRaw = atTop ? maxAmount : stepIndexToMoney(bar.RaiseBarSlider.Value);
        bar.RaiseBarAmount.Text = atTop && topIsAllIn ? Lang.Rest : "$" + Functions.paraCevir(RaiseBarAmountRaw, 1);
        if (atTop)
        {
            bar.particleRest.Play();
            Sound.PlayIfOn(Sound.SoundRest);
        }
        AmountChanged?.Invoke();
    }
}
