namespace VelvetAce.Client.Core;

// The chosen slot machine and stake. "Miktar" is an amount, held as decimal text.
sealed partial class MainConfig
{
    public string SelectedSlotType { get; set; } = "GREEK";
    public int SelectedSlotIndex { get; set; }
    public int SlotID { get; set; }
    public string SlotMiktar { get; set; } = "0";
    public string SlotJackpotMiktar { get; set; } = "0";

    /// <summary>The bet multiplier: a spin costs this times <see cref="SlotMiktar"/>.</summary>
    public int SlotBetKatSayi { get; set; } = 1;
    public int SlotBetMaxKatSayi { get; set; } = 9;
    public int FreeSpinCount { get; set; }
    public bool Spinning { get; set; }

    /// <summary>The last spin won the jackpot.</summary>
    public bool SlotJackpotKazanildi { get; set; }

    public int SlotCloverID { get; set; }
    public string SlotCloverMiktar { get; set; } = "0";
    public string SlotCloverGrandJackpotMiktar { get; set; } = "0";
    public string SlotCloverMajorJackpotMiktar { get; set; } = "0";
    public string SlotCloverMinorBonusMiktar { get; set; } = "0";
    public string SlotCloverMiniBonusMiktar { get; set; } = "0";
    public List<int> SlotCloverReel1SymbolList { get; set; } = [];
    public List<int> SlotCloverReel2SymbolList { get; set; } = [];
    public List<int> SlotCloverReel3SymbolList { get; set; } = [];
    public List<int> SlotCloverReel4SymbolList { get; set; } = [];
    public List<int> SlotCloverReel5SymbolList { get; set; } = [];

    /// <summary>Asks for a spin if the balance or a free spin covers it. The server decides what it costs.</summary>
    public void SpinTheSlotMachine()
    {
        var cost = (Int128)Functions.tryParseLong(SlotMiktar) * SlotBetKatSayi;
        if (USerChipAmount < cost && FreeSpinCount <= 0)
            return;
        if (FreeSpinCount > 0)
            FreeSpinCount--;
        Spinning = true;
        Send(
            "spinslot",
            new()
            {
                ["multiplier"] = SlotBetKatSayi,
                ["blind"] = SlotMiktar,
                ["tema"] = SelectedSlotType,
            }
        );
    }

    /// <param name="t">0 asks for the bonus wheel's amounts, 1 spins it.</param>
    public void SpinSlotMiniGame(int t) =>
        Send("spin_wheel_miktar", new() { ["spin"] = t, ["tema"] = SelectedSlotType });
}
