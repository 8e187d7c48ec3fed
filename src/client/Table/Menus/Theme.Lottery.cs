namespace VelvetAce.Client.Ui;

static partial class Theme
{
    /// <summary>The lottery's countdown in its last two hours.</summary>
    public static SKColor LotterySoon => new(248, 0, 13);

    public static SKColor LotteryDrawing => new(248, 0, 209);
}
