using VelvetAce.Client.Table.Gifts;

namespace VelvetAce.Client.Table.Views;

/// <summary>Something that moves straight to a point, at so many units a second.</summary>
abstract class Glider(float speed) : Node
{
    Vector2? destination;
    Vector2 savedLocation;

    public void storeLocation() => savedLocation = Position;

    public void loadLocation() => Position = savedLocation;

    /// <summary>Ends the journey at once, where it was going.</summary>
    public void Arrive()
    {
        if (destination is not { } end)
            return;
        (Position, destination) = (end, null);
        OnArrived();
    }

    protected void GlideTo(Vector2 position) => destination = position;

    protected void Halt() => destination = null;

    protected virtual void OnArrived() { }

    protected override void OnFrame()
    {
        if (destination is not { } end)
            return;
        Position = Position.MoveTowards(end, speed * Stage.DeltaTime);
        if (Position == end)
            Arrive();
    }
}

sealed class DealerButton : Glider
{
    public DealerButton()
        : base(speed: 10 * TableLayout.WorldScale)
    {
        (Name, Position, Active) = (nameof(DealerButton), TableLayout.Deck, false);
        Add(new Picture("Table/DealerButton"));
    }

    public void move(Vector2 destination)
    {
        Active = true;
        GlideTo(destination);
    }
}

/// <summary>Goes from the old king of the table to the new one, and is gone after five seconds wherever it is.</summary>
abstract class CrownFlight(float speed) : Glider(speed)
{
    const float Lifetime = 5;
    const float FadeSeconds = 0.4f;

    public void move(Node source, Node target)
    {
        WorldPosition = source.WorldPosition;
        GlideTo(PositionAt(target.WorldPosition));
        After(Lifetime - FadeSeconds, Fade);
        DestroyAfter(Lifetime);
    }

    protected override void OnArrived() => Fade();

    void Fade() => this.FadeTo(0, FadeSeconds);
}

sealed class CrownAnimator : CrownFlight
{
    public CrownAnimator()
        : base(speed: 500) => Add(new Picture("Table/Crown").Sized(60));
}

/// <summary>The cheering hands that follow the crown.</summary>
sealed class CrownHandAnimator : CrownFlight
{
    public CrownHandAnimator()
        : base(speed: 150) => Add(new GifPlayer("raising_hands", 64));
}
