/*
 * Shows a toggle's state as one share from 0 (off) to 1 (on), which ShowShare turns into the lit
 * track's alpha, the knob's place and its tint. OnToggled moves that share, while OnStateChanged
 * sees to greying and hovering.
 */
namespace VelvetAce.Client.Ui;

/// <summary>An on and off switch with a sliding knob.</summary>
sealed class Switch : Toggle
{
    const float Travel = 14;

    readonly Box lit;
    readonly Box knob;

    public Switch(string name, Action<bool>? changed = null)
        : base(name, changed)
    {
        Size = new(60, 32);
        Add(new Box(Theme.FieldBox with { Radius = BoxStyle.Round }).Stretched());
        lit = Add(new Box(Theme.Positive.Round.FaceBox()) { Alpha = 0 }.Stretched());
        knob = Add(new Box(Theme.Light.Round.FaceBox() with { Shadow = Theme.SmallShadow }).Sized(24));
        ShowShare(0);
    }

    protected override void OnToggled()
    {
        // Starts from the alpha now shown, so a switch toggled in mid-slide turns back without a
        // jump.
        var (from, to) = (lit.Alpha, IsOn ? 1 : 0);
        if (ActiveInHierarchy)
            Animate(0.15f, share => ShowShare(float.Lerp(from, to, share)), channel: nameof(Switch));
        else
        {
            // A slide still running could otherwise overwrite the final share.
            StopTweens();
            ShowShare(to);
        }
    }

    protected override void OnStateChanged()
    {
        (Greyed, Alpha) = (!Interactable, Interactable ? 1 : 0.5f);
        knob.ScaleTo(Hovered && Interactable && !Pressed ? 1.1f : 1, Theme.HoverSeconds);
    }

    void ShowShare(float on) =>
        (lit.Alpha, knob.X, knob.Tint) = (on, float.Lerp(-Travel, Travel, on), Theme.Muted.Mix(Theme.White, on));
}
