using System.Diagnostics;

namespace VelvetAce.Engine.Drawing;

// The pictures of nodes that are about to be shown, painted a few in each frame.
public sealed partial class Painter
{
    // What new pictures may take of a frame, those that show in it included, before none are painted ahead.
    static readonly long PaintingBudget = Stopwatch.Frequency * 8 / 1000;

    long paintingTicks;
    bool paintedAll;

    // What a large picture takes at the least for each of its pixels, a plain one; a busy one takes several times that.
    static readonly double TicksPerPixel = Stopwatch.Frequency * 8e-9;

    /// <summary>
    /// Whether this frame's painting of new pictures leaves time to paint one of so many pixels ahead. The first
    /// of a frame is always painted, so that even a picture larger than the budget gets its turn.
    /// </summary>
    internal bool CanPaintAhead(float pixels) =>
        paintingTicks == 0 || paintingTicks + pixels * TicksPerPixel < PaintingBudget;

    /// <summary>Counts a new picture's painting, begun at that timestamp, against the frame's budget.</summary>
    internal void Painted(long start) => paintingTicks += Stopwatch.GetTimestamp() - start;

    void PaintAhead(Stage stage, in Matrix3x2 root)
    {
        stage.PaintedAhead.Clear();
        if (stage.PaintingAhead.Count == 0)
            return;
        stage.PaintingAhead.RemoveWhere(static node => !node.ActiveInHierarchy);
        foreach (var node in stage.PaintingAhead)
        {
            paintedAll = false;
            stage.Guard(
                static job => job.Painter.PaintAhead(job.Node, job.Root),
                (Painter: this, Node: node, Root: root)
            );
            if (paintedAll)
                stage.PaintedAhead.Add(node);
        }
        stage.PaintingAhead.Clear();
    }

    // As the node will be drawn at its full size and fully shown, and, if it is drawn as one, that picture too.
    void PaintAhead(Node node, Matrix3x2 root)
    {
        node.RefitIfDirty();
        var rest = node.MatrixAtFullSize * ToPixels(node.Parent, root);
        var ready = true;
        PaintAhead(node, rest, 1, ref ready);
        paintedAll = ready && PaintLayerAhead(node, rest);
    }

    void PaintAhead(Node node, in Matrix3x2 toPixels, float alpha, ref bool ready)
    {
        (matrix, Alpha, Tint, greyed) = (FlipY * toPixels, 1, SKColors.White, false);
        if (node is CachedNode cached)
            ready &= cached.PaintAhead(this);
        if (node.Children.Count == 0)
            return;

        var outerClip = clip;
        if (node.ClipsChildren)
        {
            if (!CanSee(node.LaidOutSize / 2))
                return;
            clip.Intersect(Geometry.Bounds(node.LaidOutSize / 2, matrix));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            var shown = alpha * Math.Min(child.Alpha, 1);
            if (!child.Active || shown < 0.004f || child.Scale == 0)
                continue;
            child.RefitIfDirty();
            PaintAhead(child, child.LocalMatrix * toPixels, shown, ref ready);
        }
        clip = outerClip;
    }

    bool PaintLayerAhead(Node node, in Matrix3x2 rest)
    {
        if (!node.DrawnAsOne || !Raster.IsSameScale(densityFactor, 1))
            return true;
        if (!layers.TryGetValue(node, out var layer) || layer.Size != node.LaidOutSize || layer.Rest != rest)
        {
            // Being large, it has a frame to itself.
            if (paintingTicks > 0)
                return false;
            Forget(node);
            var start = Stopwatch.GetTimestamp();
            layer = Paint(node, rest);
            Painted(start);
            if (layer is null)
                return true;
            layers[node] = layer;
            layer.IsAhead = true;
        }
        layer.LastUsed = frame;
        return true;
    }

    static Matrix3x2 ToPixels(Node? node, in Matrix3x2 root) =>
        node is null ? root : node.LocalMatrix * ToPixels(node.Parent, root);
}
