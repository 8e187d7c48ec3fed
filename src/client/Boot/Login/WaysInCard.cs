/*
 * Lays out the login buttons and ties each to a method of LoginConfig. The card takes no decision
 * on which ways are open: the scene switches the Google and Apple buttons by platform through
 * their properties, and guest login through OffersGuestLogin. Way gives the provider and email
 * buttons one common look, while guest play has a larger button of its own.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>The choice of how to log in.</summary>
sealed class WaysInCard : LoginCard
{
    readonly Column guest;

    public WaysInCard(LoginConfig login)
        : base("WaysIn", Lang["login.title"])
    {
        GoogleLoginButton = Way("GoogleLoginButton", Lang.GoogleBtn, Glyph.Earth, Theme.Light, login.SiginInWithGoogle);
        AppleLoginButton = Way("AppleLoginButton", Lang.AppleBtn, Glyph.Key, Theme.Dark, login.SignInWithApple);
        var play = WideButton("GuestLoginButton", Lang.GuestBtn, Theme.Primary, login.EnterAsGuest).Sized(Wide, 60);
        play.Icon = Glyph.Account;
        // Hidden until OffersGuestLogin is set. The divider sits in the same column as the button,
        // so the two appear and vanish together.
        guest = new Column(14) { Width = Wide, Children = [new Divider(Lang["login.or"]), play] }.Hidden();
        Lines.Gap = 14;
        // The guest column stands in another of fixed height 98, which keeps its room while it is
        // hidden, so the buttons above do not move when it appears. The two email buttons do the
        // same and differ in name, and the second starts hidden.
        Lines.AddAll([
            Offer(),
            Way("FacebookLoginButton", Lang.FacebookBtn, Glyph.AccountMultiple, Theme.Info, login.FBGirisYap),
            GoogleLoginButton,
            AppleLoginButton,
            EmailWay("EmailLoginButton", login),
            EmailWay("EmailLoginButtonForWEBGL", login).Hidden(),
            new Column { Height = 98, Children = [guest] },
            PrivacyNotice(),
        ]);
    }

    public Button GoogleLoginButton { get; }
    public Button AppleLoginButton { get; }

    public bool OffersGuestLogin
    {
        set => guest.Active = value;
    }

    static Column Offer() =>
        new Column(2)
        {
            new Node { new Glow(Theme.Candlelight.Faded(0.4f), 260, 110), new Picture("Chips/Pile").Sized(100, 75) },
            new Label(Lang["login.offer"], Theme.Amount.Sized(19)) { Width = Wide, MaxLines = 1 },
        }.Sized(Wide, 112);

    static Button EmailWay(string name, LoginConfig login) =>
        Way(name, Lang.EmailBtn, Glyph.Email, Theme.Quiet, () => login.LoginWithEmail(true));

    static Button Way(string name, string text, Glyph glyph, ButtonStyle style, Action clicked)
    {
        // The button's own caption stays empty because the label is placed by hand. It starts at
        // 72, past the icon at 18 and the thin line at 56, so the captions line up from button to
        // button whatever their length.
        var button = WideButton(name, "", style, clicked);
        button.Face.AddAll([
            new Icon(glyph, 24, style.Ink).Docked(Anchor.Left, 18),
            new Box(new(style.Ink.Faded(0.2f))).Sized(1, 28).Docked(Anchor.Left, 56),
            new Label(text, style.Caption(18).Left).InBox(72, 8, 238, 36),
        ]);
        return button;
    }

    /// <summary>
    /// The markup's links carry a page name. "terms" opens the terms, and any other name opens the
    /// privacy page, so a third link would need its own case.
    /// </summary>
    static Label PrivacyNotice() =>
        new Label(Lang.AcceptingPrivacyPolicy, Theme.Caption with { LineHeight = 1.35f })
        {
            Name = "bildirimmesaji",
            IsMarkup = true,
            LinkClicked = page => GliClick.openUrl(page == "terms" ? Hub.Settings.TermsUrl : Hub.Settings.PrivacyUrl),
        }.Sized(Wide, 40);
}
