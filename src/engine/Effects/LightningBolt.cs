/*
 * Draws a bolt as two jagged paths, trunk and forks, which are struck anew about every 0.06
 * seconds of stage time. OnFrame and a change of either end only drop the paths; the next Draw
 * finds trunk null and has Strike build both. They are therefore made and dropped together, and
 * DropShape also frees them when the node is destroyed.
 */
namespace VelvetAce.Engine.Effects;

/// <summary>A forked, flickering bolt between two y-up points about the node's centre.</summary>
public class LightningBolt : Node
{
    const float SecondsPerShape = 0.06f;
    const int TrunkSegments = 32;
    const int ForkSegments = 8;
    const int Forks = 4;

    // The shape changes too often for a blur, so ever fainter and wider strokes stand in for one.
    static readonly (float Width, float Alpha)[] Halo = [(8, 0.07f), (5, 0.12f), (3, 0.25f), (1.8f, 0.7f)];

    readonly SKPaint pen;
    SKPath? trunk;
    SKPath? forks;
    double nextShapeAt;

    public LightningBolt(SKColor color)
    {
        Color = color;
        pen = Own(Polyline.NewPen());
        WhenDestroyed(DropShape);
    }

    public Vector2 From
    {
        get;
        set => SetEnd(ref field, value);
    }
    public Vector2 To
    {
        get;
        set => SetEnd(ref field, value);
    }
    /// <summary>
    /// Colour and thickness are read while stroking, so changing them keeps the present shape.
    /// </summary>
    public SKColor Color
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The width of the white core.</summary>
    public float Thickness
    {
        get;
        set => SetLook(ref field, value);
    } = 2.5f;

    /// <summary>How far a stretch may swerve, as a share of its length.</summary>
    public float Jaggedness { get; init; } = 0.2f;

    protected override void OnFrame()
    {
        if (Stage.Time < nextShapeAt)
            return;
        nextShapeAt = Stage.Time + SecondsPerShape;
        DropShape();
        Redraw();
    }

    protected override void Draw(Painter painter)
    {
        if (trunk is null)
            Strike();
        Stroke(painter, forks!, Thickness * 0.45f);
        Stroke(painter, trunk!, Thickness);
    }

    void Stroke(Painter painter, SKPath path, float thickness)
    {
        // The widths are multiples of the thickness: at 2.5 the halo's strokes are 20, 12.5, 7.5
        // and 4.5 wide, under a white core of 2.5.
        foreach (var (width, alpha) in Halo)
        {
            (pen.Color, pen.StrokeWidth) = (painter.Shade(Color.Faded(alpha)), thickness * width);
            painter.Canvas.DrawPath(path, pen);
        }
        (pen.Color, pen.StrokeWidth) = (painter.Shade(SKColors.White), thickness);
        painter.Canvas.DrawPath(path, pen);
    }

    void Strike()
    {
        // A source of its own, so that drawing a frame or not leaves the stage's random numbers as they were.
        var random = new Random((int)Stage.Frame * 7919 + (int)(From.X + 31 * To.Y));
        Span<Vector2> points = stackalloc Vector2[TrunkSegments + 1];
        Span<Vector2> fork = stackalloc Vector2[ForkSegments + 1];
        using var builder = new SKPathBuilder();
        Jag(points, From, To, random);
        Polyline.Trace(builder, points);
        trunk = builder.Detach();
        for (var i = 0; i < Forks; i++)
        {
            // Forks spring from points 3 to 25 of the trunk's 0 to 32, so none starts right at an
            // end.
            var root = points[random.Next(3, TrunkSegments - 6)];
            var turn = Matrix3x2.CreateRotation(random.Between(0.35f, 0.8f) * (i % 2 == 0 ? 1 : -1));
            Jag(fork, root, root + Vector2.Transform(To - From, turn) * random.Between(0.12f, 0.26f), random);
            Polyline.Trace(builder, fork);
        }
        forks = builder.Detach();
    }

    void Jag(Span<Vector2> points, Vector2 from, Vector2 to, Random random)
    {
        (points[0], points[^1]) = (from, to);
        if (points.Length < 3)
            return;
        // At right angles to the stretch and just as long, which makes swerve a share of its
        // length.
        var across = new Vector2(from.Y - to.Y, to.X - from.X);
        // With a jaggedness of 0.2, the trunk's spans of 33 and 17 points swerve by up to 0.12 of
        // their length, and shorter ones by up to 0.3.
        var swerve = Jaggedness * (points.Length > 16 ? 0.6f : 1.5f);
        var middle = (from + to) / 2 + across * random.Between(-swerve, swerve);
        // Both halves include the middle point, so they join up: 33 points split into 17 and 17,
        // and so on down to 2.
        Jag(points[..(points.Length / 2 + 1)], from, middle, random);
        Jag(points[(points.Length / 2)..], middle, to, random);
    }

    void SetEnd(ref Vector2 end, Vector2 value)
    {
        if (SetLook(ref end, value))
            DropShape();
    }

    void DropShape()
    {
        trunk?.Dispose();
        forks?.Dispose();
        trunk = forks = null;
    }
}
