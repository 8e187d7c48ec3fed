using VelvetAce.Client.Core;
using VelvetAce.Server.Lottery;

namespace VelvetAce.Harness;

static class RewardSteps
{
    extension(TestPlayer player)
    {
        public void SpinLuckyWheel()
        {
            player.Click("LeaderBoardBar/LuckyBonus");
            player.Click("LuckyBonusSpinBtn");
            player.UntilGone("LuckyBonusCanvas", seconds: 9);
        }

        public void EnterPromotionCode(string code)
        {
            player.Type("tmpBuyPromotionCode", code);
            player.Click("pnlBuyPromoCode/Redeem");
        }

        /// <summary>Plays until the top bar shows what the server holds, which must be that much.</summary>
        public void UntilBalance(long chips) =>
            player.Until(
                () => player.Member.Chips == chips && player.TextOf("ChipTxt") == Functions.currencyFormatter(chips),
                seconds: 10,
                $"a balance of {chips}"
            );
    }

    /// <summary>Jumps to the moment at which the next lottery's draw begins.</summary>
    public static void SkipToDraw(this TestCasino casino) =>
        casino.Skip(DateTimeOffset.FromUnixTimeSeconds(casino.Get<Draws>().Current.DrawAt) - casino.Clock.GetUtcNow());
}
