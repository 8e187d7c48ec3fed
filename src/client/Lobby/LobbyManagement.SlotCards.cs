/*
 * Keeps the slot machine catalogue, starts theme downloads and builds the cards from both. Each
 * "slot_info" reply refills Slotlar, while Hub.AllSlots only gains unknown themes, so a bundle or
 * progress already held there survives. Cards read names and links from Slotlar and download state
 * from the hub. Pressing a card ends in JoinOrDownloadTheSlotScene, which either starts the
 * download or dresses the stake window and asks for its stakes.
 */
using VelvetAce.Client.Lobby.Games;
using VelvetAce.Client.Lobby.Games.Slots;

namespace VelvetAce.Client.Lobby;

// The catalogue of slot machines, its downloads and its cards.
sealed partial class LobbyManagement
{
    /// <summary>
    /// The least number of fields that a row must have; a shorter one is refused, a longer one
    /// accepted.
    /// </summary>
    const int CatalogueRowLength = 34;

    /// <summary>The last catalogue as it arrived. The hub's copy keeps a known theme unchanged.</summary>
    readonly List<SlotModel> Slotlar = [];

    CardShelf pnlSlotRooms => field ??= new CardShelf(nameof(pnlSlotRooms), BackToModeCards).Hidden();

    public void showSlotStakeListNew()
    {
        if (!TryMode(Hub.slots))
            return;
        pnlModeButtons.Active = false;
        SlotOdalariYerlestir();
        pnlSlotRooms.Open(Lang.ModeNameSlots);
    }

    /// <summary>Builds the slot cards.</summary>
    public void SlotOdalariYerlestir()
    {
        // The built-in machine comes first and needs no catalogue. Themes without a link get no
        // card, and the clover machine is added last if its switch is on.
        var builtIn = new SlotCardBehaviour(JoinOrDownloadTheSlotScene);
        builtIn.PopulateSlotCard("", "", "Greek", SlotCardBehaviour.BuiltInTheme, 1, true, false, -1);
        List<Node> cards = [builtIn, .. Slotlar.Where(entry => entry.Link != "").Select(NewSlotCard)];
        if (Hub.slot_clover == 1)
            cards.Add(new DumoCloverCard(Lang.ModeJoin, JoinSlotClover));
        pnlSlotRooms.Fill(cards);
    }

    /// <param name="SlotType">The theme to "join", or else the bundle to download.</param>
    public void JoinOrDownloadTheSlotScene(string SlotType, string tip, int SlotID)
    {
        // Gives -1 for an ID that the hub does not know. The built-in theme gets by with that,
        // because the theme name is tested before the bundle is looked up; a download or another
        // theme needs a real index.
        var index = Hub.AllSlots.FindLastIndex(slot => slot.ID == SlotID);
        if (tip != "join")
        {
            DownloadTheme(SlotType, index);
            return;
        }
        (Hub.SelectedSlotType, Hub.SelectedSlotIndex) = (SlotType, index);
        pnlSlotStake.Dress(SlotType, SlotType == SlotCardBehaviour.BuiltInTheme ? null : Hub.AllSlots[index].Bundle);
        showSlotStakeList();
    }

    [LobbyFeature]
    void AddSlotCatalogue()
    {
        GameArea.Add(pnlSlotRooms);
        Server.On("slot_info", OnSlotCatalogue);
    }

    void OnSlotCatalogue(DataObject reply)
    {
        // "version" doubles as the number of rows: 3 means slot_0 to slot_2. It is also passed on
        // as the version of the main bundle, where the floor of 0 stops a negative number from
        // wrapping into a huge uint.
        var count = reply.GetInt("version", 1);
        Slotlar.Clear();
        for (var i = 0; i < count; i++)
            TakeIntoCatalogue(reply.Require<string[]>($"slot_{i}"));
        Hub.DownloadSlotMain(BundleAddress("slots_main"), (uint)Math.Max(0, count), "main", -1, 0);
        if (pnlSlotRooms.Active)
            SlotOdalariYerlestir();
    }

    void TakeIntoCatalogue(string[] row)
    {
        // The length is tested first, so that row[0] and row[3] exist when they are parsed.
        if (row.Length < CatalogueRowLength || !WireText.TryParse(row[0], out _) || !WireText.TryParse(row[3], out _))
            throw new ProtocolException("A row of the slot catalogue is malformed.");
        var entry = new SlotModel(row);
        if (CatalogueIndex(entry) < 0)
            Hub.AllSlots.Add(entry);
        // Looked up again because an entry just added had no index before.
        var index = CatalogueIndex(entry);
        // The mark in Prefs outlives the session but the bundle in memory does not, so a marked
        // theme without its bundle is fetched again.
        if (Prefs.Has(MainConfig.SlotMark(entry.ID)) && Hub.AllSlots[index].Bundle is null && entry.Link != "")
            DownloadTheme(entry.Link, index);
        Slotlar.Add(entry);
    }

    SlotCardBehaviour NewSlotCard(SlotModel entry)
    {
        // Found for each entry of Slotlar, since TakeIntoCatalogue puts it into the hub's list
        // first. A marked theme at 0.4 without a bundle counts as loading and gets no link; at 1
        // it gets its link back.
        var index = CatalogueIndex(entry);
        var known = Hub.AllSlots[index];
        var downloaded = known.Bundle is not null;
        // A download that has ended without a bundle has failed, and is offered again.
        var loading = !downloaded && Prefs.Has(MainConfig.SlotMark(entry.ID)) && known.DownloadPercent < 1;
        var link = downloaded || loading ? "" : entry.Link;
        var card = new SlotCardBehaviour(JoinOrDownloadTheSlotScene);
        card.PopulateSlotCard(link, known.CardBg, entry.Name, entry.Name, entry.ID, downloaded, loading, index);
        return card;
    }

    static int CatalogueIndex(SlotModel entry) => Hub.AllSlots.FindIndex(slot => slot.ID == entry.ID);

    static void DownloadTheme(string bundle, int index)
    {
        // Back to 0 before the start, or a retry after a failed download would still stand at 1
        // and not count as loading. The index must be valid.
        Hub.AllSlots[index].DownloadPercent = 0;
        Hub.DownloadSlotMain(BundleAddress(bundle), 1, "slot", index, Hub.AllSlots[index].ID);
    }

    static string BundleAddress(string name) =>
        $"{Hub.Settings.CdnUrl}/poker/{Hub.PlatformFolder}{WebAddress.Segment(name)}";
}
