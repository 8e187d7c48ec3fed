using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The pot in the middle, which counts up as the bets come in.
sealed partial class GameManager
{
    /// <summary>The share of the new amount that is counted in a second.</summary>
    const double ChipCounterTime = 0.5;

    double CurrentPotMiktar;
    double YeniPotMiktar;
    bool PotDegistiFlag;

    public PotView PotObj { get; } = new();

    public string PotHesapla() => Table.Pot.ToWire();

    void UpdatePot(GameStatus stage)
    {
        PotObj.Active = stage is >= GameStatus.Flop and not GameStatus.New;
        if (!PotObj.Active)
        {
            (CurrentPotMiktar, PotDegistiFlag) = (0, false);
            return;
        }
        YeniPotMiktar = Table.Pot;
        PotDegistiFlag = YeniPotMiktar != CurrentPotMiktar;
        if (PotDegistiFlag)
            PotObj.Bounce();
    }

    void CountPot()
    {
        if (!PotDegistiFlag)
            return;
        CurrentPotMiktar = Math.Min(
            YeniPotMiktar,
            CurrentPotMiktar + ChipCounterTime * Stage.DeltaTime * YeniPotMiktar
        );
        PotDegistiFlag = CurrentPotMiktar < YeniPotMiktar;
        PotObj.Show((long)Math.Round(CurrentPotMiktar));
    }

    void ShowMiddlePot()
    {
        var pot = PotHesaplaOdayaIlkGiris();
        if (pot <= 0 || Table.LastPot > 0)
            return;
        (CurrentPotMiktar, PotDegistiFlag, PotObj.Active) = (pot, false, true);
        PotObj.Show(pot);
    }

    /// <summary>What earlier streets have put into the middle, for a player who enters during a hand.</summary>
    long PotHesaplaOdayaIlkGiris() =>
        Table.Seats.Count(seat => !seat.IsEmpty) > 1 ? Table.Seats.Sum(seat => seat.HandBet - seat.RoundBet) : 0;
}
