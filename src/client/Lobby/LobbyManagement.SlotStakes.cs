/*
 * Runs the stake screens of the themed and the clover machine and the way into each. A request for
 * stakes is answered by a list that OfferStakes puts into the matching window. Stepping through it
 * copies the selected stake into the hub, which carries the choice over to the machine's scene.
 * Entering checks the balance first; the themed machine then starts by room or by scene, while the
 * clover machine waits for its reel strips.
 */
using VelvetAce.Client.Lobby.Games.Slots;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Lobby;

// The stake screens of the slot machines, and the entry into each machine.
sealed partial class LobbyManagement
{
    ThemedStakeWindow pnlSlotStake =>
        field ??= new ThemedStakeWindow(slotSelection, enterToSlot, () => SatinAlmaEkraniAcKapat(1)).Hidden();

    CloverStakeWindow pnlSlotCloverStake =>
        field ??= new CloverStakeWindow(slotCloverSelection, enterToSlotClover, () =>
            SatinAlmaEkraniAcKapat(1)
        ).Hidden();

    public void showSlotStakeList()
    {
        if (TryMode(Hub.slots))
            Send("slot_blind_list");
    }

    public void slotSelection(bool plus)
    {
        StepStake(pnlSlotStake, plus);
        populateSlotStake();
    }

    /// <summary>
    /// Runs after each step and each new list, so the hub's stake follows the window. With nothing
    /// selected the hub keeps its former values.
    /// </summary>
    public void populateSlotStake()
    {
        if (ShowStake(pnlSlotStake) is { } stake)
            (Hub.SlotID, Hub.SlotMiktar, Hub.SlotJackpotMiktar) = (
                stake.Id,
                stake.Chips.ToWire(),
                stake.Jackpot.ToWire()
            );
    }

    public void enterToSlot()
    {
        if (TryAfford(pnlSlotStake))
            SpinTheSlotMachine();
    }

    /// <summary>Enters the themed machine.</summary>
    public void SpinTheSlotMachine()
    {
        ConnectingObj.Active = true;
        // With the flag at 1 the machine is entered by joining the slots room; otherwise no room
        // is joined here and the scene is called after a delay.
        if (Hub.SlotCommonFlag == 1)
            Hub.serverClient.JoinRoom(RoomNames.Slots);
        else
            After(1, SlotSahneyeGir);
    }

    public void JoinSlotClover() => showSlotCloverStakeList();

    public void showSlotCloverStakeList()
    {
        if (TryMode(Hub.slot_clover))
            Send("slot_clover_blind_list");
    }

    public void slotCloverSelection(bool plus)
    {
        StepStake(pnlSlotCloverStake, plus);
        populateSlotCloverStake();
    }

    public void populateSlotCloverStake()
    {
        // With no stake selected, return before any of the clover values is touched, so they stay
        // a set from one stake.
        if (ShowStake(pnlSlotCloverStake) is not { } stake)
            return;
        (Hub.SlotCloverID, Hub.SlotCloverMiktar) = (stake.Id, stake.Chips.ToWire());
        (Hub.SlotCloverGrandJackpotMiktar, Hub.SlotCloverMajorJackpotMiktar) = (
            stake.Jackpot.ToWire(),
            stake.Major.ToWire()
        );
        (Hub.SlotCloverMinorBonusMiktar, Hub.SlotCloverMiniBonusMiktar) = (stake.Minor.ToWire(), stake.Mini.ToWire());
    }

    public void enterToSlotClover()
    {
        if (TryAfford(pnlSlotCloverStake))
            ShowSlotClover();
    }

    /// <summary>Asks for the reel strips, whose arrival opens the clover machine.</summary>
    public void ShowSlotClover() => Send("reelsallsymbols");

    /// <summary>
    /// The clover strips are requested as "reelsallsymbols" but answered as "allreelssymbols"; the
    /// two names differ and must both be kept.
    /// </summary>
    [LobbyFeature]
    void AddSlotStakes()
    {
        AddAll([pnlSlotStake, pnlSlotCloverStake]);
        Server
            .On("slot_blind_list", reply =>
                OfferStakes(pnlSlotStake, reply.Rows().Select(SlotStake.Themed), populateSlotStake)
            )
            .On("slot_clover_blind_list", reply =>
                OfferStakes(pnlSlotCloverStake, reply.Rows().Select(SlotStake.Clover), populateSlotCloverStake)
            )
            .On("allreelssymbols", OnCloverStrips);

        // Chips bought from a stake screen must bring its enter button back.
        ChipsShown += _ =>
        {
            pnlSlotStake.Refresh();
            pnlSlotCloverStake.Refresh();
        };
    }

    /// <summary>
    /// Checks and stores the five strips, then opens the scene. A malformed strip throws before the
    /// scene call, so the machine does not open with it.
    /// </summary>
    void OnCloverStrips(DataObject reply)
    {
        var length = reply.Require<string[]>("reel1sembol").Length;
        List<int> Strip(int reel)
        {
            // Each strip is cut to the length of the first, so extra symbols on a later reel are
            // ignored. A first reel that is too short fails at once, and one that is too long
            // fails too, since the count must equal StripLength. Symbol ids must lie from 0 to
            // CloverSymbols.Grand.
            var symbols = reply.Require<string[]>($"reel{reel}sembol").Take(length);
            List<int> strip = [.. symbols.Select(id => (int)WireText.Parse(id))];
            return strip.Count == CloverMachine.StripLength && strip.All(id => id is >= 0 and <= CloverSymbols.Grand)
                ? strip
                : throw new ProtocolException("A strip of the clover machine is malformed.");
        }

        Hub.SlotCloverReel1SymbolList = Strip(1);
        Hub.SlotCloverReel2SymbolList = Strip(2);
        Hub.SlotCloverReel3SymbolList = Strip(3);
        Hub.SlotCloverReel4SymbolList = Strip(4);
        Hub.SlotCloverReel5SymbolList = Strip(5);
        RemoveEventListener();
        Hub.SahneCagir(SceneNames.SlotClover);
    }

    void StepStake(SlotStakeWindow window, bool plus)
    {
        PlayPanelSound(plus);
        window.Move(plus ? 1 : -1);
    }

    static void SlotSahneyeGir() => Hub.SahneCagir(SceneNames.SlotKit);

    /// <summary>
    /// The order matters: populate reads the selection that Offer has just provided, and the window
    /// opens last, with its stake already shown.
    /// </summary>
    static void OfferStakes(SlotStakeWindow window, IEnumerable<SlotStake> stakes, Action populate)
    {
        window.Offer(stakes);
        populate();
        window.Open();
    }

    /// <summary>
    /// Refreshes the window and returns its selection, or null. The bet multiplier goes back to 1
    /// on each call, because its upper limit belongs to the stake and a multiplier kept from
    /// another one might exceed it.
    /// </summary>
    static SlotStake? ShowStake(SlotStakeWindow window)
    {
        window.Refresh();
        if (window.Selected is { } stake)
            (Hub.SlotBetKatSayi, Hub.SlotBetMaxKatSayi) = (1, stake.MaxMultiplier);
        return window.Selected;
    }

    static bool TryAfford(SlotStakeWindow window)
    {
        // With nothing selected the right side is null and the comparison is false, so the player
        // is refused just as with too few chips. A balance equal to the stake passes.
        var affordable = Hub.USerChipAmount >= window.Selected?.Chips;
        if (!affordable)
            Toast.Show(Lang.SlotStakeNotEnoughChips);
        return affordable;
    }
}
