/*
 * Builds one message from an opening, a time line and a reason line, which callers may fill in any
 * order after Show. Each setter stores its part and has Describe rewrite the whole label, so a
 * later announcement adds to the open screen instead of replacing what it says.
 */
namespace VelvetAce.Client.Core.Screens;

/// <summary>Tells of a member's or a device's ban, over the login scene, the lobby or the table.</summary>
sealed class BanScreen : Popup
{
    readonly Label tmpDescription = new("", Theme.Paragraph)
    {
        Name = "tmpDescription",
        Width = 560,
        IsMarkup = true,
    };
    string dumo_id = "";
    string timeLine = "";
    string reasonLine = "";
    bool isDeviceBan;

    BanScreen()
        : base(Lang.BanScreenTitle, width: 680)
    {
        (Layer, Dismissed) = (Theme.DisconnectedLayer, closeScreen);
        Content = new Column(Theme.Gap)
        {
            new Staged("Art/NoEntry", 110, Theme.Bad),
            new ScrollPanel(new Column { tmpDescription })
            {
                MaxLength = 270,
                Padding = new Insets(Theme.Gutter, 0, 0, 0),
            },
            new ButtonRow(
                new Button("btnTermsOfService", Lang.BanScreenTermsOfService, Theme.Quiet, TermsOfService),
                new Button("btnContactUs", Lang.BanScreenContactUs, Theme.Primary, ContactUs)
            )
            {
                Margin = new(0, Theme.SmallGap),
            },
        };
        Describe();
    }

    /// <summary>Opens the screen, or gives the one that is open: a ban is announced twice, once with its reason.</summary>
    public static BanScreen Show()
    {
        if (Stage.Current.Find<BanScreen>() is { IsOpen: true } shown)
            return shown;
        var screen = new BanScreen();
        screen.Open();
        return screen;
    }

    /// <summary>
    /// With 90 minutes remaining, the line shows the date 90 minutes from now; at 0 or less it
    /// stays empty and no end is shown.
    /// </summary>
    public void addDumoID(string dumoID, int remainingMinutes)
    {
        var end = Stage.Host.Clock.GetUtcNow().AddMinutes(remainingMinutes).ToUnixTimeSeconds();
        dumo_id = dumoID;
        timeLine = remainingMinutes > 0 ? Line(Lang.BanRemainingTime, "{date}", Functions.timestampToDate(end)) : "";
        Describe();
    }

    public void addBanReason(string banReason)
    {
        reasonLine = banReason == "" ? "" : Line(Lang.BanReason, "{r}", banReason);
        Describe();
    }

    /// <summary>
    /// Drops the lines stored so far, but a later addDumoID or addBanReason still appends its own
    /// after the device text.
    /// </summary>
    public void deviceBan()
    {
        (isDeviceBan, timeLine, reasonLine) = (true, "", "");
        Describe();
    }

    static string Line(string text, string place, string value) => "<br><br>" + Fill(text, place, value);

    /// <summary>
    /// The label reads markup, so the value is escaped before it is coloured; otherwise tags inside
    /// a ban reason would be interpreted.
    /// </summary>
    static string Fill(string text, string place, string value) =>
        text.Replace(place, Markup.Colored(Markup.Escape(value), Theme.Gold));

    void Describe()
    {
        // Until addDumoID supplies an id, as during construction, the one kept in the preferences
        // is shown.
        var id = dumo_id != "" ? dumo_id : Prefs.GetString("dumo_id");
        var opening = isDeviceBan ? Lang.DeviceBanScreenDescription : Fill(Lang.BanScreenDescription, "{dumo_id}", id);
        tmpDescription.Text = opening + timeLine + reasonLine;
    }

    void TermsOfService() => Stage.OpenLink(Hub.Settings.TermsUrl);

    void ContactUs() => Stage.OpenLink(Hub.Settings.SupportPage(Prefs.GetString("kx_lang"), dumo_id));

    void closeScreen()
    {
        // With a lobby or table up, closing wipes the preferences and starts over from the boot
        // scene; otherwise only the popup goes.
        if (Hub.RoomScene is { } scene)
            scene.BackToLoginScreen();
        else
            Close();
    }
}
