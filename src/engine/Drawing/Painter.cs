/*
 * Paints a stage's tree onto a canvas in two walks of the same order. DrawTree sets up the frame's
 * state, FindCover looks for the last node that hides all before it, and Visit draws from there
 * on, combining matrix, opacity, tint and greying on the way down. VisitInside puts the results in
 * the fields behind Canvas, Shade, CanSee and Density, so these hold for one node at a time. Both
 * walks end at the node given as last, which is not drawn itself.
 */
namespace VelvetAce.Engine.Drawing;

/// <summary>Walks a stage's tree in drawing order, and gives each node the means to draw itself.</summary>
public sealed partial class Painter : IDisposable
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    SKCanvas canvas = null!;
    /// <summary>
    /// In the target's pixels. PushClip narrows it for a node's children, and PopClip puts it back.
    /// </summary>
    SKRect clip;
    Node? skipUntil;
    Node? stopAt;
    bool stopped;
    float densityFactor;
    bool canvasInPixels;

    // From the node's units, y down, to pixels.
    Matrix3x2 matrix;
    bool greyed;

    internal Painter() { }

    /// <summary>The opacity that the node inherits, its own included.</summary>
    public float Alpha { get; private set; }
    public SKColor Tint { get; private set; }

    /// <summary>Window pixels for each of the node's units.</summary>
    public float Density => densityFactor * MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared()));

    /// <summary>The canvas, set to the node's units about its centre, y down.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // Set again at each read, so a transform that the caller added is lost when it next
            // reads Canvas.
            canvas.SetMatrix(
                new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1)
            );
            canvasInPixels = false;
            return canvas;
        }
    }

    /// <summary>A colour with the node's tint and opacity applied.</summary>
    public SKColor Shade(SKColor color) => color.Times(Tint).Faded(Alpha);

    /// <summary>Whether any of a centred box of that half size is on screen.</summary>
    public bool CanSee(Vector2 half) => clip.IntersectsWith(Geometry.Bounds(half, matrix));

    internal void DrawTree(Stage stage, SKCanvas target, SKRect box, Node? last)
    {
        var scale = box.Width / Stage.Width;
        (canvas, clip, stopAt, stopped, densityFactor) = (target, box, last, false, stage.PixelScale / scale);
        stage.Root.RefitIfDirty();
        skipUntil = null;
        FindCover(stage.Root);
        // FindCover may have left this set, and Visit would then draw nothing.
        stopped = false;

        canvas.ResetMatrix();
        canvasInPixels = true;
        if (skipUntil is null || box.Left > 0 || box.Top > 0)
            canvas.Clear(SKColors.Black);
        canvas.ClipRect(box);
        blitter.Begin(canvas);
        frame++;
        paintingTicks = 0;
        var root = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(box.MidX, box.MidY);
        Visit(stage.Root, root, 1, SKColors.White, false);
        if (last is null)
            PaintAhead(stage, root);
        DropUnusedLayers();
    }

    void FindCover(Node node)
    {
        stopped |= node == stopAt;
        if (stopped || !node.Active || node.Alpha < 1 || node.Scale < 1 || node.Position != Vector2.Zero)
            return;
        if (node.CoversCanvas)
            skipUntil = node;
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            FindCover(child);
            // The early return can miss a stopAt deeper inside this child. A later sibling could
            // then become the cover although Visit stops before it, and the whole tree would be
            // skipped.
            stopped |= stopAt?.IsWithin(child) == true;
        }
    }

    void Visit(Node node, in Matrix3x2 parent, float alpha, SKColor tint, bool grey)
    {
        stopped |= node == stopAt;
        alpha *= Math.Min(node.Alpha, 1);
        if (stopped || !node.Active || alpha < 0.004f || node.Scale == 0)
            return;
        // Until the cover is reached, only its ancestors are entered. Afterwards skipUntil is
        // null, the comparison with false fails, and every branch is let through.
        if (node == skipUntil)
            skipUntil = null;
        else if (skipUntil?.IsWithin(node) == false)
            return;

        node.RefitIfDirty();
        var toPixels = node.LocalMatrix * parent;
        if (node.Tint != SKColors.White)
            tint = tint.Times(node.Tint);
        grey |= node.Greyed;
        if (!TryDrawAsOne(node, parent, toPixels, alpha, tint, grey))
            VisitInside(node, toPixels, alpha, tint, grey);
    }

    void VisitInside(Node node, in Matrix3x2 toPixels, float alpha, SKColor tint, bool grey)
    {
        (matrix, Alpha, Tint, greyed) = (FlipY * toPixels, alpha, tint, grey);
        // An ancestor of the cover does not draw itself, but still has to lead on to its children.
        if (skipUntil is null)
            node.Stage.Guard(static job => job.Node.DrawSelf(job.Painter), (Node: node, Painter: this));
        if (node.Children.Count == 0)
            return;

        // PushClip relies on the matrix set above, which the children's visits overwrite. When it
        // returns false it has saved nothing, so there is nothing to pop.
        var outerClip = clip;
        if (node.ClipsChildren && !PushClip(node.LaidOutSize))
            return;
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], toPixels, alpha, tint, grey);
        if (node.ClipsChildren)
            PopClip(outerClip);
    }

    bool PushClip(Vector2 size)
    {
        if (!CanSee(size / 2))
            return false;
        clip.Intersect(Geometry.Bounds(size / 2, matrix));
        canvas.Save();
        // Reading Canvas sets the matrix, so Save has to come first for Restore to undo both.
        Canvas.ClipRect(Geometry.CentredBox(size), antialias: !IsUpright);
        return true;
    }

    void PopClip(SKRect outer)
    {
        canvas.Restore();
        (clip, canvasInPixels) = (outer, false);
    }
}
