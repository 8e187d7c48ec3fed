/*
 * Holds the bet and the line choice, and works out what they come to. Cost is the hub's stake
 * times its multiplier and changes through SetMultiplier. TotalBet is line bet times lines times
 * hold multiplier; SetLineBet and SetSelectedLinesCount limit their value, ignore one that is
 * unchanged, and raise events. OnStart connects the texts before it sets the defaults, so the
 * first events already reach the labels.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>
/// The player's choices. The server charges the stake times the hub's multiplier; the line bet beside it is the
/// machine's own measure, for its statistic and its levels.
/// </summary>
sealed partial class SlotControls(SlotController slot) : Component
{
    Dictionary<Control, bool>? activitySaveDict;

    public event Action<long>? ChangeTotalBetEvent;
    public event Action<long>? ChangeLineBetEvent;
    public event Action<int, bool>? ChangeSelectedLinesEvent;

    public bool manualStop { get; set; }
    public bool holdToAutoSpin { get; set; } = true;
    public bool autoPlayFreeSpins { get; set; } = true;
    public bool saveData { get; set; }
    public int maxLineBet { get; init; } = 20;
    public int defLineBet { get; init; } = 20;
    public HoldFeature? hold { get; set; }
    public List<JackPot> jackPots { get; } = [];

    public int LineBet { get; private set; }
    public int SelectedLinesCount { get; private set; }
    /// <summary>
    /// A hold row that is missing or hidden does not count, and the multiplier is then 1.
    /// </summary>
    public bool UseHold => hold is { ActiveInHierarchy: true };
    public int HoldMultipler => UseHold ? hold!.GetMultiplier() : 1;
    public int TotalBet => LineBet * SelectedLinesCount * HoldMultipler;
    public bool AnyLineSelected => SelectedLinesCount > 0;
    public bool UseManualStop => manualStop && !Auto;

    public static long Stake => Functions.tryParseLong(Hub.SlotMiktar);

    /// <summary>The chips that the next paid spin costs.</summary>
    public static long Cost => Stake * Hub.SlotBetKatSayi;

    /// <summary>
    /// Looks at the hub's free spins, not at the FreeSpins count kept here.
    /// </summary>
    static bool BetIsLocked => Hub.Spinning || Hub.FreeSpinCount > 0;

    public void LineBetPlus_Click()
    {
        // Cost + Stake is the price one step up: with a stake of 100 at multiplier 3, the player
        // needs 400 chips.
        if (Hub.SlotBetKatSayi < ThemedMachine.MaxMultiplier && Hub.USerChipAmount >= Cost + Stake)
            SetMultiplier(Hub.SlotBetKatSayi + 1);
    }

    public void LineBetMinus_Click() => SetMultiplier(Hub.SlotBetKatSayi - 1);

    /// <summary>
    /// Takes the highest multiplier the chips can pay for: 950 chips at a stake of 200 give 4. A
    /// stake of zero is divided as 1, and a result of 0 is raised to 1 by SetMultiplier.
    /// </summary>
    public void MaxBet_Click() =>
        SetMultiplier((int)Math.Min(Hub.SlotBetMaxKatSayi, Hub.USerChipAmount / Math.Max(1, Stake)));

    /// <summary>Debits the machine's own wallet. The player's chips are the server's to take.</summary>
    public bool ApplyBet()
    {
        if (Hub.USerChipAmount < Cost)
            return false;
        slot.MPlayer.AddCoins(-Cost);
        return true;
    }

    public void SetLineBet(int count)
    {
        count = Math.Clamp(count, 1, maxLineBet);
        if (count == LineBet)
            return;
        LineBet = count;
        ChangeLineBetEvent?.Invoke(LineBet);
        ChangeTotalBetEvent?.Invoke(TotalBet);
    }

    public void AddLineBet(int n) => SetLineBet(LineBet + n);

    public void SetMaxLineBet() => SetLineBet(maxLineBet);

    /// <param name="burn">Shows the newly selected lines for a moment.</param>
    public void SetSelectedLinesCount(int count, bool burn)
    {
        // Not Math.Clamp, which throws when the upper bound is below the lower. With no lines at
        // all this gives 0.
        count = Math.Min(Math.Max(count, 1), slot.linesController.Lines.Count);
        if (count == SelectedLinesCount)
            return;
        SelectedLinesCount = count;
        ChangeSelectedLinesEvent?.Invoke(count, burn);
        ChangeTotalBetEvent?.Invoke(TotalBet);
    }

    public void LinesPlus_Click() => SetSelectedLinesCount(SelectedLinesCount + 1, burn: true);

    public void LinesMinus_Click() => SetSelectedLinesCount(SelectedLinesCount - 1, burn: false);

    public void JPWinCancel() => jackPots.ForEach(jackPot => jackPot.WinCancel());

    public void SetDefaultData()
    {
        jackPots.ForEach(jackPot => jackPot.ResetAmount());
        SetLineBet(defLineBet);
        SetAutoSpinsCount(defAutoSpins);
    }

    /// <summary>
    /// Pair each call with RestoreControlActivity. A second save before the restore would replace
    /// the remembered states with the present ones.
    /// </summary>
    public void SaveControlActivity() =>
        activitySaveDict = slot.Descendants(includeInactive: true)
            .OfType<SceneButton>()
            .ToDictionary(Control (button) => button, button => button.Interactable);

    public void RestoreControlActivity()
    {
        foreach (var (button, interactable) in activitySaveDict ?? [])
            button.Interactable = interactable;
        // Forgotten after use, so a further restore without a save changes nothing.
        activitySaveDict = null;
    }

    protected override void OnStart()
    {
        FollowWithTexts();
        SetLineBet(defLineBet);
        SetAutoSpinsCount(defAutoSpins);
        Refresh();
    }

    void SetMultiplier(int multiplier)
    {
        if (BetIsLocked)
            return;
        Hub.SlotBetKatSayi = Math.Max(1, multiplier);
        // No event is raised for the hub's multiplier, so the texts are refreshed directly.
        RefreshBetLines();
    }
}
