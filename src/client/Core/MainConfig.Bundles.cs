namespace VelvetAce.Client.Core;

// Downloaded content, which the hub holds because it outlives the scenes.
sealed partial class MainConfig
{
    /// <summary>The bundle store's folder for this platform, such as "android/".</summary>
    public string platformFolder { get; set; } = "";
    public string PlatformFolder { get; set; } = "";
    public string BundleURL { get; set; } = "";
    public Bundle? RoomBgBundle { get; set; }
    public Bundle? TableBundle { get; set; }
    public Bundle? CroupierBundle { get; set; }
    public Bundle? GiftBundle { get; set; }
    public bool GiftBundleDownloaded { get; set; }

    /// <summary>The pictures of the slot catalogue's cards.</summary>
    public Bundle? SlotsMainBundle { get; set; }
    public List<SlotModel> AllSlots { get; } = [];

    /// <summary>The downloaded slots that the last wipe of the preferences kept.</summary>
    public List<int> SlotPrefs { get; private set; } = [];

    /// <summary>The preference that marks a slot as downloaded on this device.</summary>
    public static string SlotMark(int id) => "slot_" + id.ToWire();

    /// <summary>
    /// Wipes the preferences but for the download marks of the catalogue's slots. Before the catalogue has come
    /// (a start after a logout) it keeps every mark, or the downloads would be forgotten.
    /// </summary>
    public void WipePreferencesKeepingSlots()
    {
        var marked = Prefs.Keys.Select(SlotOfMark).OfType<int>();
        SlotPrefs = AllSlots.Count == 0 ? [.. marked] : [.. AllSlots.Select(slot => slot.ID).Intersect(marked)];
        Prefs.DeleteAll(keep: key => SlotOfMark(key) is { } id && SlotPrefs.Contains(id));
    }

    static int? SlotOfMark(string key) =>
        key.StartsWith("slot_", StringComparison.Ordinal) && int.TryParse(key[5..], out var id) && SlotMark(id) == key
            ? id
            : null;

    /// <param name="type">"main" for the catalogue's pictures, or "slot" for the entry at <paramref name="SlotIndex"/>.</param>
    public void DownloadSlotMain(string url, uint Slot_Version, string type, int SlotIndex, int Slotid) =>
        Run(LoadBundleFromUrl(url, Slot_Version, 0, type, SlotIndex, Slotid));

    public IEnumerable<Wait> LoadBundleFromUrl(
        string url,
        uint version,
        uint crc,
        string Type,
        int SlotIndex,
        int Slotid
    )
    {
        var slot = Type == "slot" ? AllSlots[SlotIndex] : null;
        if (slot is not null)
        {
            slot.DownloadPercent = 0;
            MarkSlot(Slotid);
        }

        using var request = Stage.Web.GetBundle(url, version, crc);
        while (!request.IsDone)
        {
            slot?.DownloadPercent = request.Progress;
            yield return Wait.Frame;
        }

        if (request.Result is not { } bundle)
            Stage.Log.Info(request.Error!);
        else if (Type == "main")
            SlotsMainBundle ??= bundle;
        else
            slot?.Bundle = bundle;
        // Also after an error: a finished download without a bundle is how the slot's card learns of it.
        slot?.DownloadPercent = 1;
    }

    void MarkSlot(int id)
    {
        if (Prefs.Has(SlotMark(id)))
            Stage.Log.Info("already pref");
        else
            Prefs.SetString(SlotMark(id), "1");
    }
}
