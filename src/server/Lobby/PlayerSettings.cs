/*
 * Lists and changes a member's switches and language on request. Both commands carry the wanted
 * action in "islem", and a new value is stored only if its name is in one of the two fixed lists
 * below. The values live on the member, so nothing is kept here between requests.
 */
namespace VelvetAce.Server.Lobby;

/// <summary>Keeps the settings panel's switches and the player's language.</summary>
sealed class PlayerSettings : Feature
{
    /// <summary>
    /// These names are at once the keys a client may change, the keys stored on the member and the
    /// keys of the listing. UserInfo reads some of them by the same names, so a renamed one must
    /// change there too.
    /// </summary>
    static readonly string[] Switches =
    [
        "ayar_ses",
        "ayar_muzik",
        "titresim",
        "ayar_auto_rebuy",
        "ayar_auto_sit",
        "sohbetbaloncuk",
        "ayar_hand_strength",
        "ayar_friendship",
        "ayar_ozel_tema",
        "ayar_bildirim_lucky_bonus",
        "ayar_bildirim_chip_gonderimi",
        "ayar_bildirim_events",
        "ayar_bildirim_leagues",
    ];

    static readonly string[] Languages = "en tr de es fr it br ru id ar th ch jp kr".Split(' ');

    protected internal override void Start()
    {
        Handle("ayarlar", ListOrUpdate);
        Handle("diller", ChangeLanguage);
    }

    /// <summary>
    /// An update gets no reply, whether it was stored or its switch is unknown. Any value but 1
    /// turns the switch off.
    /// </summary>
    void ListOrUpdate(Request request)
    {
        if (request.Text("islem") == "listele")
            request.Reply("ayarlar_listele", Listing(request.Member));
        else if (request.Text("islem") == "guncelle" && Switches.Contains(request.Text("ayar")))
            request.Member.Switch(request.Text("ayar"), request.Int("deger") == 1);
    }

    DataObject Listing(Member member)
    {
        var pages = Get<InfoPages>();
        var listing = new DataObject
        {
            ["dumo_id"] = member.PublicId,
            // The panel shows and copies it, so it must not be the id that logs the device in.
            ["cihazid"] = member.BuddyName,
            ["dil"] = member.Language,
            ["privacy_policy"] = pages.PrivacyUrl,
            ["terms_of_use"] = pages.TermsUrl,
            ["promosyon_kodu"] = 1,
        };
        foreach (var key in Switches)
            listing[key] = member.IsOn(key).ToWire();
        return listing;
    }

    static void ChangeLanguage(Request request)
    {
        if (request.Text("islem") != "guncelle")
            return;
        if (Languages.Contains(request.Text("deger")))
            request.Member.Language = request.Text("deger");
        // Sent for a refused language as well, so that the client learns which one is still in
        // force.
        request.Reply("diller_guncelle", new() { ["dil"] = request.Member.Language });
    }
}
