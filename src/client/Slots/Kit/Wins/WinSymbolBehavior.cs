using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>A win animation, placed on a tile. It plays from its start until it is destroyed.</summary>
abstract class WinSymbolBehavior : Node
{
    protected SlotSymbol Symbol { get; private set; } = null!;
    protected TweenSeq Sequence { get; } = new();

    protected abstract void PlayWin();

    protected sealed override void OnStart()
    {
        Symbol = (SlotSymbol)Parent!;
        PlayWin();
    }

    /// <summary>Adds a way there and back, that many times.</summary>
    protected void Swing(int count, float from, float to, float seconds, Action<float> apply)
    {
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            Sequence.AddValue(this, from, to, seconds, Ease.InSine, apply);
            Sequence.AddValue(this, to, from, seconds, Ease.InSine, apply);
        }
    }
}

/// <summary>One second of a symbol's dance, as evenly spaced keyframes.</summary>
sealed record WinMotion(float[] scale, float[] turn);

/// <summary>The theme's own animation of a symbol, in place of its tile.</summary>
sealed class WinSpriteSeqAnimBehavior(WinMotion motion) : WinSymbolBehavior
{
    protected override void PlayWin()
    {
        Symbol.HideSymbol();
        Add(new SymbolView(Symbol.Icon));
        SimpleTween
            .Value(this, 0, 1, 1)
            .SetCycled()
            .SetOnUpdate(t => (Scale, Rotation) = (At(motion.scale, t), At(motion.turn, t)));
    }

    static float At(float[] keyframes, float t)
    {
        var place = t * (keyframes.Length - 1);
        return float.Lerp(keyframes[(int)place], keyframes[(int)MathF.Ceiling(place)], Ease.InOutSine.At(place % 1));
    }
}

sealed class WinSpriteBlinkBehavior(int count = 3) : WinSymbolBehavior
{
    protected override void PlayWin()
    {
        Add(new Picture(Symbol.Icon.iconSprite) { Additive = true });
        Swing(count, 1, 0, 0.25f, alpha => Alpha = alpha);
        Sequence.Start();
    }
}

sealed class WinSpriteScaleBehavior(int count = 3) : WinSymbolBehavior
{
    protected override void PlayWin()
    {
        var rest = Symbol.Scale;
        WhenDestroyed(() => Symbol.Scale = rest);
        Swing(count, rest, rest * 1.1f, 0.15f, scale => Symbol.Scale = scale);
        Sequence.Start();
    }
}

/// <summary>A copy of the symbol leaps to one point of the canvas and drops into another.</summary>
sealed class WinJumpBehavior(Vector2 topJumpTarget, Vector2 bottomJumpTarget) : WinSymbolBehavior
{
    protected override void PlayWin()
    {
        var clone = Stage.Scenes.Root.Add(new SymbolView(Symbol.Icon) { Position = WorldPosition });
        WhenDestroyed(clone.Destroy);
        Sequence.AddValue(clone, 1, 2, 0.2f, Ease.Linear, scale => clone.Scale = scale);
        Sequence.Add(next =>
            SimpleTween
                .Move(clone, clone.Position, topJumpTarget, 0.5f)
                .SetEase(Ease.OutBounce)
                .AddCompleteCallBack(next)
        );
        Sequence.AddCall(() =>
        {
            SimpleTween.Value(clone, 2, 0, 0.25f).SetOnUpdate(scale => clone.Scale = scale);
            SimpleTween
                .Move(clone, topJumpTarget, bottomJumpTarget, 0.5f)
                .SetEase(Ease.InCirc)
                .AddCompleteCallBack(clone.Destroy);
        });
        Sequence.Start();
    }
}
