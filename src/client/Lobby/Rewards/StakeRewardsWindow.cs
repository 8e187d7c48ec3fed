/*
 * Shows a table with one row per stake and its payments for four of a kind, a straight flush and a
 * royal flush. The constructor sets up the headings and passes the stakes to a ListView, which
 * gets its rows from the factory and has them filled through SetData. Headings and rows use the
 * same Columns, which keeps them aligned.
 */
namespace VelvetAce.Client.Lobby.Rewards;

/// <summary>What each stake pays for the three highest hands.</summary>
sealed class StakeRewardsWindow : Popup
{
    static readonly ListColumn[] Columns = [new(), new(160, Align.End), new(160, Align.End), new(160, Align.End)];

    public StakeRewardsWindow(IEnumerable<string[]> stakes)
        : base(Lang.RewardButtonHand, width: 820, height: 580)
    {
        Name = "CanvasStakeRewardsInfo";
        var list = new ListView<string[]>("ContentStakeRewardsInfo", () => new RowStakeRewards());
        Content = new Column
        {
            new ColumnHeadings(
                Columns,
                Lang.RoomInfoStakes,
                Lang.HandTypeFourOfAKind,
                Lang.HandTypeStraightFlush,
                Lang.HandTypeRoyalFlush
            ),
            list,
        };
        list.Show(stakes);
    }

    sealed class RowStakeRewards : ListRow<string[]>
    {
        readonly Label tmpStake = new("", Theme.Strong);
        readonly Label[] rewards = [new("", Theme.Amount), new("", Theme.Amount), new("", Theme.Amount)];

        public RowStakeRewards() => SetCells(Columns, [tmpStake, .. rewards]);

        /// <summary>
        /// The first text is the stake as it came; the amounts follow in the order of the headings,
        /// so rewards[0] reads position 1 and rewards[2] position 3.
        /// </summary>
        public override void SetData(string[] row)
        {
            tmpStake.Text = row[0];
            foreach (var (index, reward) in rewards.Index())
                reward.Text = Functions.paraCevir(row.Chips(index + 1), 0);
        }
    }
}
