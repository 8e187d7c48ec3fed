namespace VelvetAce.Engine.Controls;

/// <summary>A choice of one whole number from 0 to <see cref="Max"/>. It has no look of its own.</summary>
public class StepSlider : Control
{
    public Action<int>? Changed { get; set; }

    /// <summary>Runs from the bottom up, instead of from left to right.</summary>
    public bool Vertical { get; init; }

    /// <summary>A negative one counts as 0. Lowering it takes the value along, and tells nobody.</summary>
    public int Max
    {
        get;
        set
        {
            SetLayout(ref field, Math.Max(0, value));
            Value = Value;
        }
    }

    /// <summary>Kept within the range. Setting it tells nobody; <see cref="Change"/> does.</summary>
    public int Value
    {
        get;
        set => SetLayout(ref field, Math.Clamp(value, 0, Max));
    }

    public float Share => Max == 0 ? 0 : (float)Value / Max;
    public override Cursor Cursor => Cursor.Hand;

    /// <summary>The room at each end that the handle's centre stays out of.</summary>
    protected virtual float EndRoom => 0;

    /// <summary>Moves it as the player would: if that changes the value, the listeners hear.</summary>
    public void Change(long value)
    {
        var before = Value;
        Value = (int)Math.Clamp(value, 0, Max);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    /// <summary>How far the handle's centre can move in a slider of that size.</summary>
    protected float Travel(Vector2 size) => Math.Max(1, Along(size) - 2 * EndRoom);

    protected internal override void OnPress(Pointer pointer) => OnDrag(pointer);

    protected internal override bool AcceptsDrag(Vector2 moved) => true;

    protected internal override void OnDrag(Pointer pointer) =>
        Change((long)Math.Round((Along(ToLocal(pointer.World)) / (double)Travel(Size) + 0.5) * Max));

    protected internal override bool OnWheel(Vector2 notches)
    {
        // Scrolling a page must not change a slider that passes under the pointer.
        if (Nearest<Scroller>() is not null)
            return false;
        Change((long)Value + Math.Sign(notches.X + notches.Y));
        return true;
    }

    float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;
}
