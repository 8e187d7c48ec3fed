namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>A piece's scale, place and picture on a screen of one shape.</summary>
readonly record struct RatioToImage(float ratio, float lScale, Vector2 lPosition, Sprite? sprite = null);

/// <summary>Places its node for the canvas's shape. The window's would not do: the points are extrapolated without limit.</summary>
sealed class ImageAspectRatioBehavior(List<RatioToImage> points) : Component
{
    public List<RatioToImage> ratios => points;
    public bool updateSprites { get; init; }

    public static RatioToImage At(IEnumerable<RatioToImage> points, float ratio)
    {
        var sorted = points.OrderBy(point => point.ratio).ToList();
        if (sorted.Count == 1)
            return sorted[0];
        var below = Math.Clamp(sorted.FindLastIndex(point => point.ratio <= ratio), 0, sorted.Count - 2);
        var (lo, hi) = (sorted[below], sorted[below + 1]);
        if (lo.ratio == hi.ratio)
            return lo;
        var t = (ratio - lo.ratio) / (hi.ratio - lo.ratio);
        return new(
            ratio,
            lo.lScale + (hi.lScale - lo.lScale) * t,
            lo.lPosition + (hi.lPosition - lo.lPosition) * t,
            t >= 0.5f ? hi.sprite : lo.sprite
        );
    }

    /// <summary>Call it again after changing the points of a piece that is showing.</summary>
    public void SetByRatio()
    {
        if (ratios.Count == 0)
            return;
        var fitted = At(ratios, Stage.Width / Stage.Height);
        (Node.Position, Node.Scale) = (fitted.lPosition, fitted.lScale);
        if (updateSprites && Node is Picture picture)
            picture.Sprite = fitted.sprite;
    }

    protected override void OnEnable() => SetByRatio();
}
