/*
 * Shows a banner that pairs its words with either a number or gold leaves. ShowCount and ShowText
 * both end in Show, which sets the two pictures from one count, so they cannot appear together.
 * The banner starts inactive and its owner must activate it; Expand only replays a pop on what was
 * last shown.
 */
namespace VelvetAce.Client.Slots.Clover;

/// <summary>The link feature's banner: the respins left, and in the payout the chips collected.</summary>
sealed class RespinCounter : Picture
{
    public static readonly Vector2 Centre = Stage.Point(640, 144);

    readonly Label number = new Label("", Theme.SlotSpinLettering.Sized(38)).At(-140, 1);
    readonly Picture leaves = new Picture("Clover/GoldLeaves").At(-140, 0);
    readonly FreeSpinEditor CloverFreeSpinTxt = new FreeSpinEditor().At(39, 0);
    readonly Animator animator;

    public RespinCounter()
        : base("Clover/Counter")
    {
        (Name, Position, Active) = ("FreeSpinObj", Centre, false);
        AddAll([leaves, number, CloverFreeSpinTxt]);
        animator = Attach(new Animator());
        animator["freespin_expand_anim"] = new Clip(0.4f)
            .Scale(CloverFreeSpinTxt, (0, 1), (0.15f, 1.25f), (0.4f, 1))
            .Scale(number, (0, 1), (0.15f, 1.6f), (0.4f, 1));
    }

    /// <summary>
    /// The last respin has its own words and no number: 3 left puts "3" beside the text, while 1
    /// left passes an empty count, which brings up the leaves.
    /// </summary>
    public void ShowCount(int left) =>
        Show(Lang[left == 1 ? "clover.lastFreeSpin" : "clover.freeSpinsLeft"], left == 1 ? "" : left.ToWire());

    public void ShowText(string text) => Show(text, "");

    public void Expand() => animator.Play("freespin_expand_anim");

    void Show(string text, string count)
    {
        CloverFreeSpinTxt.SetFreeSpin(text);
        (number.Text, number.Active, leaves.Active) = (count, count != "", count == "");
    }
}

/// <summary>The words on the counter.</summary>
sealed class FreeSpinEditor : Label
{
    public FreeSpinEditor()
        : base("", Theme.CloverCounterText) => (Size, MaxLines) = (new(280, 40), 1);

    public void SetFreeSpin(string text) => Text = text;
}
