namespace VelvetAce.Client.Boot.Claim;

/// <summary>Welcomes a new player with the first chips, counts them up, and goes on to the lobby.</summary>
[Scene(SceneNames.Claim)]
sealed class ClaimScript : SceneController
{
    /// <summary>The share of the gift that is counted in a second.</summary>
    const double ChipCounterTime = 0.3;

    readonly long InitialMiktar = Functions.tryParseLong(Prefs.GetString("kx_firstchip"));
    readonly long gift = Math.Max(0, Functions.tryParseLong(Prefs.GetString("ClaimAmount")));
    readonly ClaimView view;

    public ClaimScript() => view = Add(new ClaimView(InitialMiktar, gift, OnClaim));

    void OnClaim()
    {
        Sound.PlayIfOn(Sound.SoundOpenChest);
        view.Celebrate();
        Send("claim", new() { ["kxuid"] = Prefs.GetString("kx_uid") });
        Prefs.SetInt("kx_claim", 1);
        After(0.5f, () => Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusSpin));
        After(2, () => Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusCoinsDrop));
        if (gift > 0)
            Run(CountUp());
        else
            CallLobbyObject();
    }

    void CallLobbyObject() => Run(CallLobbyRoutine());

    IEnumerable<Wait> CountUp()
    {
        for (var share = 0.0; share < 1; share += ChipCounterTime * Stage.DeltaTime)
        {
            view.CountedBalance = InitialMiktar + (long)(share * gift);
            yield return Wait.Frame;
        }
        view.Balance = InitialMiktar + gift;
        CallLobbyObject();
    }

    static IEnumerable<Wait> CallLobbyRoutine()
    {
        yield return Wait.Seconds(1);
        Hub.serverClient.InitBuddyList();
        Hub.serverClient.JoinRoom(RoomNames.Lobby);
    }
}
