namespace VelvetAce.Engine.Layout;

/// <summary>Short ways to place a node inside an expression.</summary>
public static class Placing
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Puts its centre at a y-up offset from the parent's centre.</summary>
        public T At(float x, float y)
        {
            node.Position = new(x, y);
            return node;
        }

        /// <summary>Puts its centre on a point measured from the top left of a canvas-sized parent, y down.</summary>
        public T AtPoint(float x, float y)
        {
            node.Position = Stage.Point(x, y);
            return node;
        }

        /// <summary>Gives it a box measured from the parent's top left, y down.</summary>
        public T InBox(float x, float y, float width, float height) =>
            node.Docked(Anchor.TopLeft, x, y).Sized(width, height);

        /// <summary>Puts it against a side or corner of the parent, that far inward. On a centred axis, right and up.</summary>
        public T Docked(Anchor anchor, float x = 0, float y = 0)
        {
            node.Anchor = anchor;
            return node.At(anchor.X > 0 ? -x : x, anchor.Y > 0 ? -y : y);
        }

        public T Sized(float width, float height)
        {
            node.Size = new(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T Stretched(Insets margin = default)
        {
            (node.Stretch, node.Margin) = (Axes.Both, margin);
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        public T With(params IEnumerable<Node> children)
        {
            // A single node is itself a sequence (of its children), but here it means the node.
            node.AddAll(children is Node only ? [only] : children);
            return node;
        }
    }
}
