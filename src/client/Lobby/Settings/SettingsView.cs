/*
 * Builds the settings panel's rows, switches and buttons, arranges them in columns, and exposes
 * them so that other code can fill in values and attach actions. Captions and headings are stored
 * as functions and start out empty, so LoadTexts has to run after construction, and again after a
 * change of language. A switch reports its new state through the callback given to the
 * constructor, together with the setting it belongs to.
 */
namespace VelvetAce.Client.Lobby.Settings;

/// <summary>The three columns of the settings panel.</summary>
sealed class SettingsView : Row
{
    /// <summary>
    /// Heading fills this while the columns are built. A bare label keeps no source for its text,
    /// unlike a SettingRow, so the pair is remembered here for LoadTexts.
    /// </summary>
    readonly List<(Label Label, Func<string> Text)> headings = [];

    public SettingsView(Action<Setting, bool> switched)
        : base(22)
    {
        // This has to be set before the columns are added, because SwitchRow looks its switch up
        // here. ToDictionary throws on a duplicate key, so a setting may stand in only one of the
        // two groups.
        Switches = Setting
            .Game.Concat(Setting.Notifications)
            .ToDictionary(setting => setting, setting => new Switch(setting.Key, on => switched(setting, on)));
        // The rows assigned here take other instance members, such as the flag or a copy button,
        // as their end controls. A property initializer cannot refer to those, which is why these
        // rows are not built at their declarations.
        Language = new(nameof(Language), Glyph.Translate, () => Lang.SettingLanguage, imgSelectedLanguage, Chevron());
        // LoginKind is passed as a function and not called here, so the row reads the stored login
        // kind afresh at each LoadTexts.
        LoginType = new(nameof(LoginType), Glyph.AccountCircle, LoginKind, LogoutBtn);
        DumoID = new("SettingDumoID", Glyph.CardAccountDetails, () => Lang.SettingDumoID, CopyDumoID);
        DeviceID = new("SettingDeviceID", Glyph.Monitor, () => Lang.SettingDeviceID, CopyDeviceID);
        ResetPassword = new(
            "SettingsResetPasswordRow",
            Glyph.Lock,
            () => Lang.SettingResetPasswordLabel,
            ResetPasswordButton
        );

        Align = Align.Start;
        AddColumn([Heading(() => Lang.SettingsTitleGameSettings), Language, .. Setting.Game.Select(SwitchRow)]);
        AddColumn([
            Heading(() => Lang.SettingsTitleNotifications),
            .. Setting.Notifications.Select(SwitchRow),
            Heading(() => Lang.SettingsTitleLegal, gapAbove: 23.5f),
            PrivacyPolicy,
            TermsOfUse,
            FairCertified,
            Support,
        ]);
        // PromotionCode starts hidden but keeps its place in the column, so showing it later needs
        // no new layout code.
        AddColumn([
            Heading(() => Lang.SettingsTitleAccountInfo),
            LoginType,
            DumoID,
            DeviceID,
            GameVersion,
            ResetPassword,
            PromotionCode.Hidden(),
            Heading(() => Lang.SettingsDataPrivacyTitle, gapAbove: 23.5f),
            DeleteAccount,
        ]);
    }

    public IReadOnlyDictionary<Setting, Switch> Switches { get; }
    public FlagIcon imgSelectedLanguage { get; } = new(30);
    public SettingRow Language { get; }
    public SettingRow LoginType { get; }
    public SettingRow DumoID { get; }
    public SettingRow DeviceID { get; }
    public SettingRow ResetPassword { get; }
    public SettingRow GameVersion { get; } =
        new("SettingGameVersion", Glyph.Information, () => Lang.SettingGameVersion);
    public SettingRow PromotionCode { get; } =
        new("rowPromotionCode", Glyph.TicketPercent, () => Lang.BuyChipPromoCode, Chevron());
    public SettingRow DeleteAccount { get; } =
        new("btnDeleteAccount", Glyph.Delete, () => Lang.SettingsDeleteAccount, Chevron()) { Accent = Theme.Bad };
    public SettingRow PrivacyPolicy { get; } =
        Link("SettingPrivacyPolicy", Glyph.ShieldLock, () => Lang.SettingPrivacyPolicy);
    public SettingRow TermsOfUse { get; } = Link("SettingTermsOfUse", Glyph.FileDocument, () => Lang.SettingTermsOfUse);
    public SettingRow FairCertified { get; } =
        Link("SettingFairCertified", Glyph.ScaleBalance, () => Lang.SettingsFairPlayCertificate);
    public SettingRow Support { get; } = Link("SupportBtn", Glyph.Lifebuoy, () => Lang.SettingSupport);
    public Button LogoutBtn { get; } = SmallButton(nameof(LogoutBtn), Theme.Danger);
    public Button ResetPasswordButton { get; } = SmallButton("SettingsResetPasswordButton", Theme.Info);
    public Button CopyDumoID { get; } = new IconButton("copyDumoID", Glyph.ContentCopy).Sized(32);
    public Button CopyDeviceID { get; } = new IconButton("copyDeviceID", Glyph.ContentCopy).Sized(32);

    /// <summary>
    /// Rows are found by walking the tree, so a new row gets its caption once it is in a column.
    /// Inactive rows are included, otherwise a hidden one would appear with an empty caption when
    /// shown.
    /// </summary>
    public void LoadTexts()
    {
        foreach (var row in Descendants(includeInactive: true).OfType<SettingRow>())
            row.LoadText();
        foreach (var (label, text) in headings)
            label.Text = text();
        (LogoutBtn.Text, ResetPasswordButton.Text) = (Lang.Logout, Lang.SettingResetPasswordButton);
    }

    /// <summary>
    /// Values 1 to 4 name an account type, so 3 gives the Apple text. Any other number, 0 included,
    /// falls through to the guest text.
    /// </summary>
    static string LoginKind() =>
        Prefs.GetInt("kx_tip") switch
        {
            1 => Lang.DumoAccount,
            2 => Lang.FacebookAccount,
            3 => Lang.AppleAccount,
            4 => Lang.GoogleAccount,
            _ => Lang.GuestAccount,
        };

    void AddColumn(IEnumerable<Node> rows) => Add(new Column(Theme.RowGap) { Grow = 1 }.With(rows));

    /// <summary>
    /// The row passes its click on to the switch, so pressing beside the switch works like pressing
    /// the switch itself.
    /// </summary>
    SettingRow SwitchRow(Setting setting) =>
        new(setting.Key + "Row", setting.Glyph, setting.Text, Switches[setting]) { Clicked = Switches[setting].Click };

    /// <summary>
    /// Also registers the label in headings, so call it once for each heading placed. A gapAbove
    /// sets a second group apart from the rows over it in the same column.
    /// </summary>
    Label Heading(Func<string> text, float gapAbove = 0)
    {
        var label = new Label("", Theme.Overline.Sized(15).Colored(Theme.Gold).Left)
        {
            Stretch = Axes.X,
            Height = 25.5f,
            Margin = new(6, gapAbove, 0, 0),
        };
        headings.Add((label, text));
        return label;
    }

    static SettingRow Link(string name, Glyph glyph, Func<string> text) =>
        new(name, glyph, text, new Icon(Glyph.OpenInNew, 20, Theme.Muted));

    static Icon Chevron() => new(Glyph.ChevronRight, 24, Theme.Muted);

    static Button SmallButton(string name, ButtonStyle style) => new Button(name, "", style) { Y = 1 }.Sized(124, 32);
}
