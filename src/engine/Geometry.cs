namespace VelvetAce.Engine;

public static class Geometry
{
    /// <summary>A step straight toward the target, of at most that length and never past it.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 target, float distance)
    {
        var left = Vector2.Distance(from, target);
        return left <= distance || left == 0 ? target : from + (target - from) * (distance / left);
    }

    /// <summary>The point at that distance, at an angle anticlockwise from the right.</summary>
    public static Vector2 Polar(float distance, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin) * distance;
    }

    public static float Between(this Random random, float low, float high) =>
        float.Lerp(low, high, random.NextSingle());

    /// <summary>The upright box round a centred box of that half size, once transformed.</summary>
    public static SKRect Bounds(Vector2 half, in Matrix3x2 matrix)
    {
        var x = Math.Abs(half.X * matrix.M11) + Math.Abs(half.Y * matrix.M21);
        var y = Math.Abs(half.X * matrix.M12) + Math.Abs(half.Y * matrix.M22);
        return new SKRect(matrix.M31 - x, matrix.M32 - y, matrix.M31 + x, matrix.M32 + y);
    }

    public static SKRect CentredBox(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);
}
