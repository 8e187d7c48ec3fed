namespace VelvetAce.Client.Core;

sealed partial class MainConfig
{
    /// <summary>Takes over a "vip_bonuslar" reply. Without a level there are no benefits, whatever else it says.</summary>
    public void StoreVipBenefits(DataObject reply)
    {
        var benefits = reply.GetInt("vip") >= 1 ? reply : new DataObject();
        vip = benefits.GetInt("vip");
        VipRemainingDays = benefits.GetInt("vip_kalan_gun");
        VipName = benefits.Text("name");
        VipExpBonus = benefits.GetInt("exp_bonus");
        VipCanEnterTables = benefits.GetInt("can_enter_tables");
        VipLuckyBonus = benefits.GetInt("lucky_bonus");
        VipLevelReward = benefits.GetInt("level_reward");
        VipHandReward = benefits.GetInt("hand_reward");
        VipBuyChip = benefits.GetInt("buy_chip");
    }
}
