using VelvetAce.Client.Slots.Kit.Tweens;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>How the reels turn. Times are seconds; angles are degrees of a drum of thirty tiles.</summary>
sealed record ReelMotion
{
    public Ease inRotType { get; init; } = Ease.OutQuad;
    public float inRotTime { get; init; } = 0.18f;
    public float inRotAngle { get; init; } = 3.5f;
    public Ease mainRotateType { get; init; } = Ease.OutSine;
    public float mainRotateTime { get; init; } = 2;

    /// <summary>In percent. More than this would let a reel stop before its left neighbour.</summary>
    public int mainRotateTimeRandomize { get; init; } = 3;
    public Ease outRotType { get; init; } = Ease.OutBack;
    public float outRotTime { get; init; } = 0.24f;
    public float outRotAngle { get; init; } = 3;
}

/// <summary>One reel. It only ever turns forward along its strip, so that the symbols fall.</summary>
sealed class SlotGroupBehavior : Node
{
    public const float TileWidth = 148;
    public const float TileHeight = 136;

    /// <summary>As a target: turn until one is given.</summary>
    public const int NoTarget = -1;

    const float anglePerTileDeg = 360f / 30;
    const float BlurredTilesPerSecond = 7;

    readonly ReelData strip;
    readonly IReadOnlyList<SlotIcon> icons;

    // The window's tiles, one that comes in above and one that leaves below.
    readonly SlotSymbol[] tiles = [.. Enumerable.Range(0, ReelData.Rows + 2).Select(_ => new SlotSymbol())];
    TweenSeq? tS;
    Action? rotated;
    float position;

    public SlotGroupBehavior(ReelData strip, IReadOnlyList<SlotIcon> icons, int startPosition)
    {
        (this.strip, this.icons, Size) = (strip, icons, new(TileWidth, TileHeight * ReelData.Rows));
        AddAll(tiles);
        RestOn(startPosition);
    }

    /// <summary>The main turn has ended, and the reel is about to bounce back.</summary>
    public event Action? Landed;

    public float addRotateTime { get; init; }
    public float spinStartDelay { get; init; }

    /// <summary>The start delay's spread in percent.</summary>
    public int spinStartRandomize { get; init; }

    /// <summary>Whole turns of the strip beyond the way to the target.</summary>
    public int spinSpeedMultiplier { get; init; } = 1;

    /// <summary>When set, every spin stops here.</summary>
    public int? simPos { get; set; }

    public int CurrOrderPosition { get; private set; }
    public int NextOrderPosition { get; private set; }

    /// <summary>The tiles in view while the reel rests, from the top.</summary>
    public IEnumerable<SlotSymbol> Window => Enumerable.Range(0, ReelData.Rows).Select(row => this[row]);

    /// <summary>At rest the strip's entries lie on the tiles in order, from the one below the window upward.</summary>
    public SlotSymbol this[int row] => tiles[ReelData.Rows - row];

    public void NextRotateCylinderEase(ReelMotion motion, int nextOrderPosition, Action rotCallBack)
    {
        CancelRotation();
        NextOrderPosition = simPos ?? nextOrderPosition;
        var windUp = Math.Clamp(motion.inRotAngle, 0, 10) / anglePerTileDeg;
        var overshoot = Math.Max(0, motion.outRotAngle) / anglePerTileDeg;

        tS = new TweenSeq();
        tS.AddDelay(this, Spread(spinStartDelay, Math.Clamp(spinStartRandomize / 100f, 0, 0.2f)));
        tS.Add(next => Turn(-windUp, Math.Clamp(motion.inRotTime, 0, 1), motion.inRotType, next));
        tS.Add(next => TurnUntilTargeted(motion.mainRotateTime, next));
        tS.Add(next =>
        {
            var distance = TilesTo(NextOrderPosition) + strip.Length * Math.Max(0, spinSpeedMultiplier);
            var time =
                Math.Max(0, addRotateTime) + Spread(motion.mainRotateTime, motion.mainRotateTimeRandomize / 100f);
            Turn(windUp + distance + overshoot, time, motion.mainRotateType, Landed + next);
        });
        tS.Add(next => Turn(-overshoot, Math.Clamp(motion.outRotTime, 0, 1), motion.outRotType, next));
        tS.AddCall(() => RestOn(NextOrderPosition));
        rotated = rotCallBack;
        tS.OnComplete(() => Rotated());
        tS.Start();
    }

    /// <summary>Puts a turning reel on its target at once; one without a target stops on the nearest tile.</summary>
    public void ForceStop()
    {
        if (rotated is not { } callBack)
            return;
        CancelRotation();
        RestOn(NextOrderPosition == NoTarget ? (int)MathF.Round(position) : NextOrderPosition);
        Landed?.Invoke();
        callBack();
    }

    /// <summary>Ends an endless turn. A reel that has a target keeps it.</summary>
    public void SetNextOrder(int r)
    {
        if (NextOrderPosition == NoTarget)
            NextOrderPosition = r;
    }

    public void CancelRotation()
    {
        SimpleTween.Cancel(this, false);
        tS?.Break();
        rotated = null;
    }

    void Rotated()
    {
        var callBack = rotated;
        rotated = null;
        callBack?.Invoke();
    }

    /// <summary>The way forward to a stop: a whole turn when the reel stands on it already.</summary>
    int TilesTo(int stop) => strip.Wrap(stop - CurrOrderPosition - 1) + 1;

    void TurnUntilTargeted(float time, Action next)
    {
        if (NextOrderPosition == NoTarget)
            Turn(strip.Length, time, Ease.Linear, () => TurnUntilTargeted(time, next));
        else
            next();
    }

    void Turn(float by, float time, Ease ease, Action? done) =>
        SimpleTween
            .Value(this, position, position + by, time)
            .SetEase(ease)
            .SetOnUpdate(to => Show(to, blur: to - position > BlurredTilesPerSecond * Stage.DeltaTime))
            .AddCompleteCallBack(done);

    void RestOn(int stop) => Show(CurrOrderPosition = strip.Wrap(stop), blur: false);

    void Show(float at, bool blur)
    {
        position = at;
        var lowest = (int)MathF.Round(at) - 1;
        for (var i = 0; i < tiles.Length; i++)
        {
            var symbol = strip[lowest + i];
            tiles[i].SetIcon(icons[symbol], symbol, blur);
            tiles[i].Y = (lowest + i - at - 1) * TileHeight;
        }
    }

    float Spread(float time, float share) => Math.Max(0, time) * Stage.Random.Between(1 - share, 1 + share);
}
