/*
 * Keeps a growing jackpot amount, looks for its symbols in the reels' window and shows the win.
 * Every change goes through SetCount, which stores the amount, updates the label and then tells
 * listeners, both its own and those of the shared game events. JackPotInfo reads the same stored
 * value and follows the shared event, so it needs no reference to the jackpot itself. SearchWin
 * decides HaveWin, and WinShow and WinCancel open and remove the celebration.
 */
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Windows;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Wins;

enum JackPotIncType
{
    Const,
    Percent,
}

/// <summary>
/// Spots a jackpot in the window and celebrates it. It can grow an amount of its own, but that is never paid: on a win
/// the machine gives it the server's amount.
/// </summary>
sealed class JackPot(SlotController slot, string jpName) : Node(jpName)
{
    const float MessageSeconds = 5;

    Node? jackPotWinGO;
    WarningMessController? jackPotWinPu;

    public event Action<long>? ChangeEvent;

    public int jp_symbol_id { get; init; } = Symbols.Any;
    public int symbolsCount { get; init; } = 7;
    public long startAmount { get; init; }
    public JackPotIncType incType { get; init; }
    public long incValue { get; init; } = 1;
    public Label? amountText { get; init; }

    public long Amount { get; private set; }
    public IReadOnlyList<Cell>? WinSymbols { get; private set; }
    public bool HaveWin => WinSymbols is not null;

    /// <summary>
    /// The stored amount counts only when it is above the default: 300 stored with a default of 500
    /// gives 500.
    /// </summary>
    public static long GetJPAmount(string machineID, string jpName, long defaultValue) =>
        Math.Max(defaultValue, Prefs.GetLong(SaveKey(machineID, jpName), defaultValue));

    /// <summary>
    /// The amount can't fall below startAmount. An unchanged amount returns early, with no save and
    /// no event; otherwise Keep comes first, so listeners already see the new value.
    /// </summary>
    public void SetCount(long count)
    {
        count = Math.Max(startAmount, count);
        if (count == Amount)
            return;
        Keep(count);
        ChangeEvent?.Invoke(count);
        GameEvents.Instance.ChangeJackpotEvent?.Invoke(slot.MachineID, Name, count);
    }

    public void Add(long count) => SetCount(Amount + count);

    /// <summary>
    /// Percent is taken from startAmount and not from the current amount, so growth is steady: 1000
    /// at 1 percent adds 10 after each spin. Whole-number division drops fractions, so 50 at 1
    /// percent adds 0. A negative step counts as 0.
    /// </summary>
    public void Increase() =>
        Add(Math.Max(0, incType == JackPotIncType.Const ? incValue : startAmount * incValue / 100));

    public void ResetAmount() => SetCount(startAmount);

    /// <summary>
    /// Finds nothing while the node isn't running. A symbolsCount below 1 is searched as 1.
    /// </summary>
    public void SearchWin(SlotWindow window) =>
        WinSymbols = IsRunning ? window.Exactly(Math.Max(1, symbolsCount), jp_symbol_id) : null;

    public void ResetWin() => WinSymbols = null;

    /// <summary>
    /// The message takes Amount as it is now, so a new amount must be set before this call. An
    /// earlier celebration is removed first, or its window would be lost track of.
    /// </summary>
    public void WinShow()
    {
        WinCancel();
        jackPotWinPu = slot.MGUI.ShowMessage(
            WarningMessController.Jackpot,
            "",
            Functions.currencyFormatter(Amount),
            MessageSeconds
        );
        jackPotWinGO = jackPotWinPu.Add(new JackPotWin(amountText));
    }

    /// <summary>
    /// The window fades out, but the coins and the flashing stop at once. With nothing shown this
    /// does nothing.
    /// </summary>
    public void WinCancel()
    {
        jackPotWinPu?.CloseWindow();
        jackPotWinGO?.Destroy();
        (jackPotWinPu, jackPotWinGO) = (null, null);
    }

    protected override void OnStart()
    {
        // Calls Keep and not SetCount, which would return early for a startAmount of 0, equal to
        // the initial Amount, and leave the label unwritten. No change event fires here.
        Keep(slot.controls.saveData ? GetJPAmount(slot.MachineID, Name, startAmount) : startAmount);
        slot.EndSpinEvent += Increase;
    }

    static string SaveKey(string machineID, string jpName) => $"{machineID}_zk_slot_jackpot_{jpName}";

    void Keep(long amount)
    {
        Amount = amount;
        amountText?.Text = Functions.paraCevir(amount);
        if (slot.controls.saveData)
            Prefs.SetLong(SaveKey(slot.MachineID, Name), amount);
    }
}

/// <summary>Shows the stored amount of a machine's own jackpot somewhere else.</summary>
sealed class JackPotInfo(string machineID, string jpName, long defaultValue) : Label("", Theme.Amount)
{
    public long GetAmount() => JackPot.GetJPAmount(machineID, jpName, defaultValue);

    protected override void OnStart()
    {
        Text = Functions.paraCevir(GetAmount());
        GameEvents.Instance.ChangeJackpotEvent += Follow;
    }

    /// <summary>
    /// Without this the shared event would go on calling a label that has been destroyed.
    /// </summary>
    protected override void OnDestroy() => GameEvents.Instance.ChangeJackpotEvent -= Follow;

    void Follow(string machine, string name, long amount)
    {
        if ((machine, name) == (machineID, jpName))
            Text = Functions.paraCevir(amount);
    }
}
