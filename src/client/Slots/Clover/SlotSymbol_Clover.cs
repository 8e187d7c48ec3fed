/*
 * Draws the symbols of the clover reels and the tiles held over them. A SlotIcon_Clover gathers
 * the pictures and ribbon word of one symbol id, and SlotSymbol_Clover.SetIcon copies them onto a
 * tile's Face and caption. FeatureTile builds on that tile and adds the chip amount, which it
 * works out from a bet and the multiple it keeps. BonusShown is a label that stands alone and
 * animates itself in.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>How one symbol looks: at rest and in motion, lit and dimmed.</summary>
sealed class SlotIcon_Clover(int id)
{
    /// <summary>
    /// The order is the index that Look adds up: blur counts 1 and dim counts 2, so blurred and
    /// dimmed together read entry 3, "DimBlur". Moving an entry would show the wrong picture.
    /// </summary>
    static readonly string[] Looks = ["", "Blur", "Dim", "DimBlur"];

    readonly Sprite?[] sprites =
    [
        .. Looks.Select(look => Stage.Current.Sprites[$"Clover/Symbols/{CloverSymbols.Names[id]}{look}"]),
    ];

    public int Id => id;

    /// <summary>The word on its ribbon, if it has one.</summary>
    public string Caption { get; } =
        id switch
        {
            CloverSymbols.Scatter or CloverSymbols.Star or CloverSymbols.Wild => Lang[
                "slot." + CloverSymbols.Names[id]
            ],
            CloverSymbols.Mini => Lang["games.tierMini"],
            CloverSymbols.Minor => Lang["games.tierMinor"],
            CloverSymbols.Major => Lang["games.tierMajor"],
            CloverSymbols.Grand => Lang["games.tierGrand"],
            _ => "",
        };

    public Sprite? Look(bool blurred, bool dim) => sprites[(blurred ? 1 : 0) + (dim ? 2 : 0)];

    public override string ToString() => CloverSymbols.Names[id];
}

/// <summary>One tile of a reel. It takes clicks only while it is a star on offer.</summary>
class SlotSymbol_Clover : Clickable
{
    readonly Label caption = new Label("", Theme.SlotLettering) { MaxLines = 1 }
        .Sized(96, 24)
        .At(0, -42);
    readonly Animator animator;

    public SlotSymbol_Clover()
    {
        (Size, ClickFlag) = (ReelsBehaviour.TileSize, false);
        Add(Face.With(caption));
        animator = Attach(new Animator());
        // Holds the scale at 1 from start to end. Playing it brings Face back to full size when
        // the looping bonus clip is stopped in mid-pulse.
        animator["SymbolIdle"] = new Clip(0.1f).Scale(Face, (0, 1), (0.1f, 1));
        animator["SymbolBonusAnim"] = new Clip(0.7f) { Loops = true }.Scale(Face, (0, 1), (0.35f, 1.12f), (0.7f, 1));
    }

    public int IconID { get; private set; }

    public bool ClickFlag
    {
        get => !IgnoresPointer;
        // The flag has no field of its own: it is the reverse of IgnoresPointer, and the name
        // changes along with it.
        set => (IgnoresPointer, Name) = (!value, value ? "Star" : "");
    }

    protected Picture Face { get; } = new() { Floats = true };

    /// <summary>
    /// A blurred tile drops its word. A dimmed one keeps it at 0.42 alpha, since the caption is a
    /// separate label that the dim picture does not cover.
    /// </summary>
    public void SetIcon(SlotIcon_Clover icon, bool blurred = false, bool dim = false)
    {
        (IconID, Face.Sprite) = (icon.Id, icon.Look(blurred, dim));
        (caption.Text, caption.Alpha) = (blurred ? "" : icon.Caption, dim ? 0.42f : 1);
    }

    public void PlayBonusAnim() => animator.Play("SymbolBonusAnim");

    public void StopAnimation() => animator.Play("SymbolIdle");
}

/// <summary>A tile that the link feature holds over a reel.</summary>
sealed class FeatureTile : SlotSymbol_Clover
{
    readonly CloverShown amountTxt = new();

    public FeatureTile(SlotIcon_Clover icon, int multiple, long bet)
    {
        SetIcon(icon);
        CloverMultiplier = multiple;
        Face.Add(amountTxt);
        // Other symbols keep the empty label. With a bet of 200 and a multiple of 5, a clover
        // shows 1000 chips.
        if (IconID == CloverSymbols.Clover)
            amountTxt.SetAmount(bet * multiple);
        var expanding = Attach(new Animator { DefaultState = "clover_feature_expand_anim" });
        // Scales the whole tile, while the inherited clips scale Face, so the two effects do not
        // overwrite each other.
        expanding["clover_feature_expand_anim"] = new Clip(0.4f).Scale(this, (0, 1), (0.15f, 1.22f), (0.4f, 1));
    }

    public int CloverMultiplier { get; }
    public CloverTile Tile => new(IconID, CloverMultiplier);

    /// <summary>
    /// Expects the bet already doubled and leaves CloverMultiplier alone, so Tile still reports the
    /// old multiple. The pop plays on other symbols too, but only a clover has an amount to
    /// rewrite.
    /// </summary>
    public void DoubleItAmount(long doubledBet)
    {
        Animate(0.4f, t => Scale = float.Lerp(1.22f, 1, t));
        if (IconID != CloverSymbols.Clover)
            return;
        amountTxt.Style = Theme.CloverDoubledAmount;
        amountTxt.SetAmount(doubledBet * CloverMultiplier);
    }

    public void DecreaseAlpha() => Face.Alpha = 0.7f;
}

/// <summary>The amount in a clover's pill.</summary>
sealed class CloverShown : Label
{
    public CloverShown()
        : base("", Theme.CloverTileAmount) => (Size, Y, MaxLines) = (new(106, 28), -41, 1);

    public void SetAmount(long chips) => Text = "$" + Functions.paraCevir(chips);
}

/// <summary>The multiplier that a star hid.</summary>
sealed class BonusShown : Label
{
    public BonusShown(int multiplier, bool picked)
        : base("x" + multiplier.ToWire(), Theme.CloverStarMultiplier.Sized(picked ? 54 : 38))
    {
        (Tag, Scale) = (CloverTags.StarAmount, 0);
        this.ScaleTo(1, 0.35f, Ease.OutBack);
    }
}
