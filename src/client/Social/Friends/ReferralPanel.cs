/*
 * Lays out the referral tab as three cards of one design, each with a picture, two texts, an entry
 * and a button. The constructor builds them without words, and Show fills in the words, the code
 * and the bonus, and may be called again whenever any of these change. The panel does no work of
 * its own: its buttons and fields are public, and the lobby attaches the actions.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>Three cards: the player's own code, a friend's code to redeem, and the search for a member by code.</summary>
sealed class ReferralPanel : Row
{
    readonly Card refer;
    readonly Card redeem;
    readonly Card find;
    /// <summary>
    /// Takes turns with tmpReferralCodeNotReady: Show makes just one of the two active.
    /// </summary>
    readonly Node rowShareReferralCode;
    readonly Label tmpReferralCode = new("", Theme.BigAmount with { LetterSpacing = 3 })
    {
        Name = nameof(tmpReferralCode),
        MaxLines = 1,
        MaxWidth = 210,
    };
    /// <summary>
    /// As high as the code box whose place it takes in the card.
    /// </summary>
    readonly Label tmpReferralCodeNotReady = new("", Theme.Detail) { Stretch = Axes.X, Height = Theme.ControlHeight };

    public ReferralPanel()
        : base(Theme.Gap)
    {
        var code = new Box(Theme.FieldBox with { Stroke = Theme.GoldRim })
        {
            Grow = 1,
            Height = Theme.ControlHeight,
            Children = [tmpReferralCode],
        };
        // Property initializers run before the constructor's body, so the buttons and fields
        // declared further down already exist here.
        rowShareReferralCode = new Row(Theme.SmallGap) { Stretch = Axes.X, Children = [code, btnCopy] };
        refer = Add(
            new Card(Theme.VioletCard, "Art/Handshake", btnShare, rowShareReferralCode, tmpReferralCodeNotReady)
        );
        redeem = Add(new Card(Theme.GreenCard, "Art/MoneyBag", btnRedeem, tmpRedeemCode));
        find = Add(new Card(Theme.BlueCard, "Art/Magnifier", btnSearchReference, tmpSearchFriendReference));
        // Enter clicks the button instead of calling an action, so both ways run whatever handler
        // the button has at that moment.
        tmpRedeemCode.Submitted += _ => btnRedeem.Click();
        tmpSearchFriendReference.Submitted += _ => btnSearchReference.Click();
    }

    /// <summary>
    /// Silent because the copy handler plays its own sound once it has copied.
    /// </summary>
    public IconButton btnCopy { get; } = new(nameof(btnCopy), Glyph.ContentCopy) { Silent = true };
    public Button btnShare { get; } = new(nameof(btnShare), "", Theme.Primary) { Icon = Glyph.ShareVariant };
    public TextField tmpRedeemCode { get; } = new(nameof(tmpRedeemCode)) { CharacterLimit = 32 };
    public Button btnRedeem { get; } = new(nameof(btnRedeem), "", Theme.Positive);
    public TextField tmpSearchFriendReference { get; } = new(nameof(tmpSearchFriendReference)) { CharacterLimit = 32 };
    public Button btnSearchReference { get; } =
        new(nameof(btnSearchReference), "", Theme.Info) { Icon = Glyph.Magnify };

    /// <summary>
    /// An empty notReady means that the code can be used: the code row shows and the message hides.
    /// Any other text does the reverse. The bonus replaces "{chip}" in two descriptions, so "Get
    /// {chip}" with a bonus of 500 would read "Get 500".
    /// </summary>
    public void Show(string code, string bonus, string notReady)
    {
        (tmpReferralCode.Text, tmpReferralCodeNotReady.Text) = (code, notReady);
        (rowShareReferralCode.Active, tmpReferralCodeNotReady.Active) = (notReady == "", notReady != "");
        refer.Say(Lang.FriendsReferTitle, Lang.FriendsReferDescription.Replace("{chip}", bonus));
        redeem.Say(Lang.FriendsRedeemTitle, Lang.FriendsRedeemDescription.Replace("{chip}", bonus));
        find.Say(Lang["friends.findTitle"], Lang["friends.findDescription"]);
        (btnShare.Text, btnRedeem.Text, btnSearchReference.Text) = (
            Lang["friends.share"],
            Lang.FriendsRedeemButton,
            Lang["friends.search"]
        );
        (tmpRedeemCode.Placeholder, tmpSearchFriendReference.Placeholder) = (
            Lang.FriendsRedeemPlaceholder,
            Lang.ReferralSearchPlaceholder
        );
    }

    /// <summary>
    /// The frame that the three cards share. It takes its button and entry nodes from the panel,
    /// which keeps its own references to them.
    /// </summary>
    sealed class Card : CardFrame
    {
        readonly Label title = new("", Theme.Heading)
        {
            Stretch = Axes.X,
            Height = 32,
            MaxLines = 1,
        };
        /// <summary>
        /// The fixed height, like that of the title, keeps a longer translation from pushing the
        /// entry and the button about.
        /// </summary>
        readonly Label description = new("", Theme.Paragraph.Sized(16)) { Stretch = Axes.X, Height = 68 };

        public Card(CardColors colors, string art, Button action, params Node[] entry)
            : base(colors)
        {
            (Grow, Stretch, Foot) = (1, Axes.Y, 288);
            (action.Stretch, action.Silent) = (Axes.X, true);
            // The words, entry and button form one column docked to the bottom, while the picture
            // hangs from the top.
            AddAll([
                new Picture(art).Sized(150).Docked(Anchor.Top, y: 32),
                new Sparkle(10).At(96, 190),
                new Sparkle(7).At(-100, 120),
                new Column(10)
                {
                    Stretch = Axes.X,
                    Padding = 24,
                    Children = [title, description, .. entry, action],
                }.Docked(Anchor.Bottom),
            ]);
        }

        public void Say(string heading, string words) => (title.Text, description.Text) = (heading, words);
    }
}
