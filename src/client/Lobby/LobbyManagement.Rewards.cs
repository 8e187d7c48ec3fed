/*
 * Handles the player's reward list and the claiming of a reward. Opening the window shows it at
 * once in a waiting state, and the server's "reward_listele" reply fills it. A claim goes out as
 * "reward_al"; its reply brings the new balance and leads to a second request for the list, so
 * what the window shows after a claim comes from the server.
 */
using VelvetAce.Client.Lobby.Rewards;

namespace VelvetAce.Client.Lobby;

// The rewards that the server keeps for the player, and claiming them.
sealed partial class LobbyManagement
{
    RewardsWindow panelRewards => field ??= new RewardsWindow(rewardListele, rewardAl).Hidden();

    [LobbyFeature]
    void AddRewards()
    {
        Add(panelRewards).Dismissed = rewardPanelKapat;
        Dock.Rewards.Clicked = rewardListele;
        panelRewards.btnShowHandRewardsInfo.Clicked = showHandRewardsList;
        TextsLoading += panelRewards.LoadTexts;
        RewardChipsRose += chips => panelRewards.Counter.updateChips(chips.ToWire());
        Server
            .On("reward_listele", panelRewards.Fill)
            .On("reward_al", OnRewardClaimed)
            .On("srl", reply => new StakeRewardsWindow(reply.Rows()).Open());
    }

    /// <summary>Opens the window on the hand rewards.</summary>
    void rewardListele()
    {
        panelRewards.Await("hand");
        panelRewards.tmpRewardUserChips.Amount = CurrentChipAmount;
        panelRewards.Open();
        soundOpen();
        Send("reward_listele");
    }

    void rewardListele(string rewardType)
    {
        panelRewards.Await(rewardType);
        Send("reward_listele", new() { ["t"] = rewardType });
    }

    /// <summary>Claims a reward.</summary>
    static void rewardAl(string missionID, string claimID) =>
        Send("reward_al", new() { ["reward"] = missionID, ["ci"] = claimID });

    void rewardPanelKapat()
    {
        panelRewards.Close();
        soundClose();
    }

    void showHandRewardsList()
    {
        soundOpen();
        Send("srl");
    }

    void OnRewardClaimed(DataObject reply)
    {
        var (chips, before, paid) = (
            RequiredChips(reply),
            WireText.Parse(reply.Text("old_chip")),
            WireText.Parse(reply.Text("ra"))
        );
        // Stored before the error check, so a refused claim still brings the hub's balance up to
        // date, while the steps below are left to a paid one.
        Hub.USerChipAmount = chips;
        if (reply.Text("sonuc") == "error")
            return;
        Sound.PlayIfOn(Sound.SoundLuckyBonusCoinsDrop);
        // The reply's "t" names the reward type, so the list asked for again is the one that the
        // claim belongs to.
        rewardListele(reply.Text("t"));
        chipGuncelle(chips, reward: true);
        KeepChips(chips);
        OdalariYerlestir(0);
        // Counted down here without asking the server. The floor keeps a badge at 0 from becoming
        // -1.
        Dock.Rewards.Badge.Count = Math.Max(0, Dock.Rewards.Badge.Count - 1);
        showWonChipsAnimation(paid, before, chips);
    }
}
