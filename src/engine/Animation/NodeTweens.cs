/*
 * Gives nodes one-call tweens for position, scale, rotation, alpha and tint. Each reads the
 * present value when called and hands Animate a function that blends from it to the target, with
 * the property's name as the channel. FlyTo works out the target's position once, so it does not
 * follow a target that moves later.
 */
namespace VelvetAce.Engine.Animation;

/// <summary>The everyday tweens. Each replaces the node's earlier tween of the same property.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.Out)
        {
            // Read at the call, not at the first step, so a delayed tween still starts from this
            // value.
            var from = node.Position;
            return node.Animate(
                seconds,
                t => node.Position = Vector2.Lerp(from, position, t),
                ease,
                nameof(Node.Position)
            );
        }

        /// <summary>Moves onto another node, wherever that is in the tree.</summary>
        public Tween FlyTo(Node target, float seconds, Ease ease = Ease.InOut) =>
            node.MoveTo(node.PositionAt(target.WorldPosition), seconds, ease);

        // Back and elastic curves leave the range 0 to 1, so the scale can pass its target before
        // settling.
        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Scale;
            return node.Animate(seconds, t => node.Scale = float.Lerp(from, scale, t), ease, nameof(Node.Scale));
        }

        // Degrees are blended as plain numbers: from 350 to 10 the node turns back through 180,
        // not forward by 20.
        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Rotation;
            return node.Animate(
                seconds,
                t => node.Rotation = float.Lerp(from, degrees, t),
                ease,
                nameof(Node.Rotation)
            );
        }

        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Alpha;
            return node.Animate(seconds, t => node.Alpha = float.Lerp(from, alpha, t), ease, nameof(Node.Alpha));
        }

        public Tween TintTo(SKColor tint, float seconds, Ease ease = Ease.Out)
        {
            var from = node.Tint;
            return node.Animate(seconds, t => node.Tint = from.Mix(tint, t), ease, nameof(Node.Tint));
        }
    }
}
