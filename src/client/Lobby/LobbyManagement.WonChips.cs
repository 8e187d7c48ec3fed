using VelvetAce.Client.Lobby.Shell;
using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Lobby;

// How the lobby shows chips that the server has credited.
sealed partial class LobbyManagement
{
    /// <summary>The rewards window should count its balance up to this.</summary>
    public event Action<long>? RewardChipsRose;

    public void showWonChipsAnimation(long earnedChips, long userChipsOld, long userChipsNew)
    {
        // Both want the middle of the screen, so the chips wait for a level-up to end.
        if (Stage.Find<LevelUpEffect>() is { } celebration)
            celebration.WhenDestroyed(() => After(0, Blast));
        else
            Blast();

        void Blast() => Add(new WonChipsEffectManager()).blast(earnedChips, userChipsOld, userChipsNew);
    }

    /// <summary>Shows a new balance everywhere, counting up in the window that it came from.</summary>
    public void chipGuncelle(long chip, bool reward = false, bool buyChips = false)
    {
        if (buyChips)
        {
            LoadingCanvas.Active = false;
            SatinAlmaCanvas.Counter.updateChips(chip.ToWire());
            Sound.PlayIfOn(Sound.SoundLuckyBonusCoinsDrop);
        }
        if (reward)
            RewardChipsRose?.Invoke(chip);
        ShowChips(chip);
    }

    public void chipBonusAnimation(long guncelChip)
    {
        KeepChips(guncelChip);
        chipGuncelle(guncelChip, reward: true);
        ShowerCoins();
    }

    void ShowerCoins()
    {
        Sound.PlayIfOn(Sound.SoundLuckyBonusCoinsDrop);
        Add(new LuckyBonusWinParticle());
    }
}
