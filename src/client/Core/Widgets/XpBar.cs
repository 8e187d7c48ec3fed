/*
 * Shows an experience gain and fills the bar toward it. showXp sets the start and end values,
 * writes the gain beside the bar and starts the animation and the sparks; OnFixedStep then moves
 * the number and the bar toward their ends, one small step at a time. The same step hides the
 * panel once killTime has passed, and then raises Gone. A gain that arrives while the panel shows
 * replaces the values still being counted and starts the display time again.
 */
namespace VelvetAce.Client.Core.Widgets;

/// <summary>The table's experience panel, 220 by 38. It shows itself for a few seconds after each gain.</summary>
sealed class XpBar : Node
{
    const float xpBarAmountIncrement = 1;
    const float xpBarPercentageIncrement = 0.01f;

    /// <summary>How long it shows after a gain.</summary>
    public const float killTimeSeconds = 3;
    const float GainGap = 8;

    static readonly ParticleStyle Sparks = new()
    {
        Burst = 16,
        Speed = (40, 130),
        Size = (8, 18),
        Drag = 1.5f,
        Colors = [Theme.Gold, Theme.Soft, Theme.White],
    };

    /// <summary>
    /// Kept from playing when enabled, so the burst comes only from showXp, once for each gain.
    /// </summary>
    readonly Particles psExperience = new(Sparks) { PlaysOnEnable = false, Floats = true };
    readonly Animator animator;
    float xpBarCurrentAmount;
    float xpBarEndAmount;
    float xpBarEndPercentage;
    int xpBarLimit;
    /// <summary>
    /// True while the number or the bar still has some way to go; hiding the panel also clears it.
    /// </summary>
    bool flagFillXpBar;
    double killTime;

    public XpBar()
        : base(nameof(XpBar))
    {
        (Size, Active, IgnoresPointer) = (new Vector2(220, 38), false, true);
        var star = new Picture("Badges/Experience") { psExperience }.Sized(28);
        Add(new Pill(star, xpBarFg) { Style = Theme.GoldPillBox, Padding = new Insets(6, 0, 12, 0) }.Stretched());
        // Beside the bar, where it covers neither the seat above nor the cards beside it.
        Add(tmpXp).Pivot = Anchor.Left;
        // With the pivot at its left, the text starts 220 / 2 + 8 = 118 from the middle, just
        // clear of the bar's right edge.
        tmpXp.X = Size.X / 2 + GainGap;
        animator = Attach(
            new Animator
            {
                ["tmpXp"] = new Clip(killTimeSeconds)
                    .Y(tmpXp, (0, -8), (0.4f, 2, Ease.OutBack), (killTimeSeconds, 6))
                    .Alpha(tmpXp, (0, 0), (0.2f, 1), (2.4f, 1), (killTimeSeconds, 0)),
            }
        );
    }

    /// <summary>The bar, with the experience inside the level written on it.</summary>
    public ProgressBar xpBarFg { get; } = new() { Grow = 1 };

    public Label tmpXp { get; } =
        new("", Theme.Amount.Sized(21) with { Outline = new(Theme.Night, 2) }) { IsMarkup = true, Floats = true };

    /// <summary>It has hidden itself, its time being up.</summary>
    public event Action? Gone;

    /// <summary>Shows an "experience" push.</summary>
    public void showXp(DataObject push) =>
        showXp(
            push.GetInt("earned_experience"),
            push.GetInt("previous_experience"),
            push.GetInt("xp_needed"),
            push.GetInt("previous_experience_limit"),
            push.GetInt("original_experience")
        );

    public void showXp(int earned, int previous, int needed, int previousLimit, int beforeVipBonus)
    {
        (killTime, Active) = (Stage.Time + killTimeSeconds, true);
        // With a VIP bonus the text shows the gain before the bonus and then the multiplier, while
        // the bar still moves by the full earned amount.
        tmpXp.Text =
            beforeVipBonus > 0 && Hub.VipExpBonus > 0
                ? $"+{beforeVipBonus} XP{Theme.Multiplier(Hub.VipExpBonus)}"
                : $"+{earned} XP";
        animator.Play("tmpXp");
        psExperience.Play();

        // Both counts are running totals, so their difference is the experience inside the level.
        // With previous 1200, previousLimit 1000, needed 500 and earned 50, the text runs from 200
        // to 250 of 500 and the bar from 0.4 to 0.5.
        float progress = previous - previousLimit;
        (xpBarCurrentAmount, xpBarEndAmount, xpBarLimit) = (progress, progress + earned, needed);
        (xpBarFg.Value, xpBarEndPercentage) = (progress / needed, Math.Min(xpBarEndAmount / needed, 1));
        flagFillXpBar = true;
        ShowAmount();
    }

    protected override void OnFixedStep()
    {
        if (Active && killTime < Stage.Time)
        {
            Active = flagFillXpBar = false;
            // Raised after the panel is hidden and before the flag is read, so a handler that
            // shows another gain starts a new fill in this same step.
            Gone?.Invoke();
        }
        if (!flagFillXpBar)
            return;
        // The number climbs by 1 a step and the bar by a hundredth, so they seldom finish
        // together; Math.Min stops each at its own end. In the example above the bar needs about
        // 10 steps and the number 50.
        xpBarCurrentAmount = Math.Min(xpBarCurrentAmount + xpBarAmountIncrement, xpBarEndAmount);
        xpBarFg.Value = Math.Min(xpBarFg.Value + xpBarPercentageIncrement, xpBarEndPercentage);
        flagFillXpBar = xpBarCurrentAmount < xpBarEndAmount || xpBarFg.Value < xpBarEndPercentage;
        ShowAmount();
    }

    void ShowAmount() => xpBarFg.Text = $"{(int)xpBarCurrentAmount} / {xpBarLimit}";
}
