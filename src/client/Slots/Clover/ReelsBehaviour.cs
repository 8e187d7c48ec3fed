using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>One reel, drawn as a strip that scrolls through a few tiles. Rows count from the bottom.</summary>
sealed partial class ReelsBehaviour : Node
{
    public static readonly Vector2 TileSize = new(148, 136);

    const float anglePerTileDeg = 360f / CloverMachine.StripLength;
    const float BlurredTilesPerSecond = 7;

    readonly IReadOnlyList<SlotIcon_Clover> sprites;

    // The window's tiles, one that leaves below and one that comes in above.
    readonly SlotSymbol_Clover[] slotSymbols =
    [
        .. Enumerable.Range(0, CloverMachine.Rows + 2).Select(_ => new SlotSymbol_Clover()),
    ];
    float position;
    bool black;

    public ReelsBehaviour(int columnNo, ReelData strip, IReadOnlyList<SlotIcon_Clover> icons)
    {
        (ColumnNo, symbOrder, sprites) = (columnNo, strip, icons);
        (Name, Size) = ($"Reel{columnNo + 1}", TileSize with { Y = TileSize.Y * CloverMachine.Rows });
        X = Lights.X = Marks.X = CentreOf(new(columnNo, 0)).X;
        AddAll(slotSymbols);
        // The strips begin with clovers, which have no amounts before a spin.
        RestOn(Enumerable.Range(0, strip.Length).FirstOrDefault(IsPlain));

        bool IsPlain(int stop) =>
            Enumerable.Range(stop, CloverMachine.Rows).All(at => strip[at] < CloverSymbols.Scatter);
    }

    public int ColumnNo { get; }
    public ReelData symbOrder { get; }
    public int CurrOrderPosition { get; private set; }
    public float addRotateTime { get; set; }

    public float spinStartDelay { get; set; }

    /// <summary>The start delay's spread in percent.</summary>
    public int spinStartRandomize { get; set; }

    /// <summary>When set, every turn stops here.</summary>
    public int? simPos { get; set; }

    /// <summary>Names the window's top tile after each turn.</summary>
    public bool debugreel { get; set; }

    /// <summary>Each symbol's share of the strip, by id.</summary>
    public float[] SymbProbabilities => symbOrder.GetReelSymbHitPropabilities(sprites.Count);

    /// <summary>Whole turns of the strip beyond the way to the target.</summary>
    public int spinSpeedMultiplier { get; set; } = 1;

    /// <summary>Its stop begins the wait for the third star.</summary>
    public bool BonusSound { get; set; }

    /// <summary>Its stop ends a tease.</summary>
    public bool BonusReelFx { get; set; }

    /// <summary>Its star is greeted when it lands.</summary>
    public bool BonusShown { get; set; }

    /// <summary>Its stop lights the next reel.</summary>
    public bool AddBonusFx { get; set; }

    /// <summary>The tile in a row of the resting reel.</summary>
    public SlotSymbol_Clover this[int row] => slotSymbols[row + 1];

    /// <summary>From the middle of the window.</summary>
    public static Vector2 CentreOf(CloverCell cell) => new Vector2(cell.Reel - 2, cell.Row - 1) * TileSize;

    public void NextRotateCylinderEase(ReelMotion motion, int nextOrderPosition, Action rotCallBack)
    {
        var target = symbOrder.Wrap(simPos ?? nextOrderPosition);
        var (windUp, bounce) = (Tiles(motion.inRotAngle), Tiles(motion.outRotAngle));
        var distance =
            symbOrder.Wrap(target - CurrOrderPosition - 1) + 1 + symbOrder.Length * Math.Max(0, spinSpeedMultiplier);
        var time = Math.Max(0, addRotateTime) + Jittered(motion.mainRotateTime, motion.mainRotateTimeRandomize);
        var turn = new TweenSeq();
        if (spinStartDelay > 0)
            turn.AddDelay(this, Jittered(spinStartDelay, spinStartRandomize));
        turn.Add(next => Turn(-windUp, Math.Clamp(motion.inRotTime, 0, 1), motion.inRotType, next));
        turn.Add(next => Turn(windUp + distance + bounce, time, motion.mainRotateType, next));
        turn.Add(next => Turn(-bounce, Math.Clamp(motion.outRotTime, 0, 1), motion.outRotType, next));
        turn.AddCall(() => RestOn(target));
        turn.OnComplete(rotCallBack);
        turn.Start();
    }

    public void ColorBlackSymbol(bool flag)
    {
        black = flag;
        Show(position, blurred: false);
    }

    public void StopAllSymbolAnimation(bool clickFlag)
    {
        foreach (var tile in slotSymbols)
        {
            tile.StopAnimation();
            tile.ClickFlag &= !clickFlag;
        }
    }

    static float Tiles(float degrees) => Math.Clamp(degrees, 0, 10) / anglePerTileDeg;

    float Jittered(float time, int percent)
    {
        var share = Math.Clamp(percent / 100f, 0, 0.2f);
        return time * Stage.Random.Between(1 - share, 1 + share);
    }

    void RestOn(int stop)
    {
        const int TopRow = CloverMachine.Rows - 1;
        Show(CurrOrderPosition = stop, blurred: false);
        if (debugreel)
            this[TopRow].Name = $"Top - SlotSymbol: {symbOrder.Wrap(stop + TopRow):00}";
    }

    void Turn(float by, float time, Ease ease, Action done) =>
        SimpleTween
            .Value(this, position, position + by, time)
            .SetEase(ease)
            .SetOnUpdate(to => Show(to, to - position > BlurredTilesPerSecond * Stage.DeltaTime, moving: true))
            .AddCompleteCallBack(done);

    void Show(float at, bool blurred, bool moving = false)
    {
        position = at;
        var lowest = (int)MathF.Round(at) - 1;
        for (var i = 0; i < slotSymbols.Length; i++)
        {
            var symbol = symbOrder[lowest + i];
            slotSymbols[i].SetIcon(sprites[symbol], blurred, black && !(moving && CloverSymbols.IsCloverKind(symbol)));
            slotSymbols[i].Y = (lowest + i - at - 1) * TileSize.Y;
            // A tile just outside the resting window would peep in with its glow.
            slotSymbols[i].Active = moving || i is > 0 and <= CloverMachine.Rows;
        }
    }
}
