/*
 * Keeps the machine's coins, win box, level and level progress, and tells listeners when one
 * changes. Each Add method works out a total and hands it to its Set method, which limits the
 * value, stops if nothing changed, then stores it and raises the event. Handlers therefore find
 * the new value already in place. Win coins are not stored.
 */
using VelvetAce.Engine.Storage;

namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>The machine's own wallet and level. No screen shows them: the player's chips are the server's.</summary>
sealed class SlotPlayer
{
    const long defCoinsCount = 500;
    const long defFBCoinsCount = 100;
    const long levelUpReward = 3000;
    const string saveCoinsKey = "zk_slot_coins";
    const string saveFbCoinsKey = "zk_slot_fbcoins";
    const string saveLevelKey = "zk_slot_level";
    const string saveLevelProgressKey = "zk_slot_level_progress";

    /// <summary>
    /// Null when saving is off, so each store?. call is skipped and coins and level last only as
    /// long as this object.
    /// </summary>
    readonly Preferences? store;

    public SlotPlayer(bool saveData = false)
    {
        store = saveData ? Prefs : null;
        // The first default serves a store without a usable amount, the second a player without a
        // store.
        Coins = Math.Max(0, store?.GetLong(saveCoinsKey, defCoinsCount) ?? defCoinsCount);
        Level = Math.Max(0, store?.GetInt(saveLevelKey) ?? 1);
        LevelProgress = store?.GetFloat(saveLevelProgressKey) ?? 0;
    }

    public event Action<long>? ChangeCoinsEvent;
    public event Action<long>? ChangeWinCoinsEvent;
    public event Action<float>? ChangeLevelProgressEvent;

    /// <summary>The new level, its reward, and whether rewards are in use.</summary>
    public event Action<int, long, bool>? ChangeLevelEvent;

    public bool useLevelUpReward { get; init; } = true;
    public bool useBigWinCongratulation { get; init; } = true;

    /// <summary>The smallest big win, in line units.</summary>
    public long minWin { get; init; } = 5000;

    public long Coins { get; private set; }

    /// <summary>What the panel's win box counts to.</summary>
    public long WinCoins { get; private set; }
    public int Level { get; private set; }
    public float LevelProgress { get; private set; }

    public bool HasMoneyForBet(long totalBet) => totalBet <= Coins;

    public void AddCoins(long count) => SetCoinsCount(Coins + count);

    public void SetCoinsCount(long count)
    {
        // Compares the limited amount, so setting -50 on an empty wallet raises no event.
        if (Math.Max(0, count) == Coins)
            return;
        Coins = Math.Max(0, count);
        store?.SetLong(saveCoinsKey, Coins);
        ChangeCoinsEvent?.Invoke(Coins);
    }

    public void AddWinCoins(long count) => SetWinCoinsCount(WinCoins + count);

    public void SetWinCoinsCount(long count)
    {
        if (Math.Max(0, count) == WinCoins)
            return;
        WinCoins = Math.Max(0, count);
        ChangeWinCoinsEvent?.Invoke(WinCoins);
    }

    public void TakeWin()
    {
        // The wallet must be paid before the win box is emptied, or zero would be added.
        AddCoins(WinCoins);
        SetWinCoinsCount(0);
    }

    /// <summary>Gives its coins once on each device.</summary>
    public void AddFbCoins()
    {
        // This mark goes to Prefs even when store is null, so the gift stays given without
        // saveData.
        if (!Prefs.GetBool(saveFbCoinsKey))
            AddCoins(defFBCoinsCount);
        Prefs.SetBool(saveFbCoinsKey, true);
    }

    public void AddLevel(int count) => SetLevel(Level + count);

    public void SetLevel(int count)
    {
        // Negative when the level falls. From 3 to 1 it is -2, and the event then reports a reward
        // of 0 instead of -6000. The reward is only reported here, not added to Coins.
        var gained = Math.Max(0, count) - Level;
        if (gained == 0)
            return;
        Level += gained;
        store?.SetInt(saveLevelKey, Level);
        ChangeLevelEvent?.Invoke(Level, Math.Max(0, levelUpReward * gained), useLevelUpReward);
    }

    public void AddLevelProgress(float count) => SetLevelProgress(LevelProgress + count);

    /// <summary>Each full hundred is a level, and what is left over then is dropped.</summary>
    public void SetLevelProgress(float count)
    {
        // The cast applies before the division, so this divides whole numbers: 250 gives two
        // levels and, being outside 0 to 100, a progress of 0. A count of 99.5 gives no level and
        // stays as progress.
        AddLevel((int)Math.Max(0, count) / 100);
        var progress = count is > 0 and < 100 ? count : 0;
        if (progress == LevelProgress)
            return;
        LevelProgress = progress;
        store?.SetFloat(saveLevelProgressKey, progress);
        ChangeLevelProgressEvent?.Invoke(progress);
    }

    public void SetDefaultData()
    {
        // Goes through the setters so that the store and the listeners follow the reset.
        SetCoinsCount(defCoinsCount);
        Prefs.SetBool(saveFbCoinsKey, false);
        SetLevel(0);
        SetLevelProgress(0);
    }
}
