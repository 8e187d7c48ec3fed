/*
 * Lays out a groove, a filled level and a knob from the base slider's Share and Travel. All
 * lengths are written as along and across, and Turn swaps them for a vertical slider, so one
 * layout serves both directions.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A whole-step slider with a gold knob. One that is <see cref="StepSlider.Vertical"/> needs a size.</summary>
sealed class Slider : StepSlider
{
    const float Groove = 12;
    const float UsualLength = 280;

    readonly Box track;
    readonly Box level;
    readonly Box knob;

    public Slider(string name, int max, Action<int>? changed = null)
    {
        (Name, Max, Changed, Stretch) = (name, max, changed, Axes.X);
        track = Add(new Box(Theme.FieldBox with { Radius = BoxStyle.Round }));
        level = Add(new Box(Theme.GoldBar));
        knob = Add(new Box(Theme.KnobBox) { new Box(new(Theme.Velvet, BoxStyle.Round)).Sized(12) });
    }

    public float Knob { get; init; } = 32;

    protected override float EndRoom => Knob / 2;

    protected override Vector2 Measure(float? width, float? height) => Turn(UsualLength, Knob + 4);

    protected override void Arrange(Vector2 size)
    {
        // The groove outruns the knob's travel by 6 at each end, and the level is 4 smaller both
        // ways, which leaves a rim of 2.
        var travel = Travel(size);
        (track.Size, level.Size) = (Turn(travel + Groove, Groove), Turn(travel + Groove - 4, Groove - 4));
        (level.Fill, level.FillMode) = (Share, Vertical ? FillMode.BottomToTop : FillMode.LeftToRight);
        (knob.Size, knob.Position) = (new Vector2(Knob), Turn((Share - 0.5f) * travel, 0));
        base.Arrange(size);
    }

    protected override void OnStateChanged()
    {
        (Greyed, Tint) = (!Interactable, Interactable ? Theme.White : Theme.Muted);
        knob.ScaleTo(Interactable && (Hovered || Pressed) ? 1.12f : 1, Theme.HoverSeconds);
    }

    Vector2 Turn(float along, float across) => Vertical ? new(across, along) : new(along, across);
}
