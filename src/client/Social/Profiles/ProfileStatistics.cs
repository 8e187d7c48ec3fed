/*
 * Lays out a player's figures, two win ratio bars, the best hand and the referral code in one
 * column, and fills them from a PlayerProfile. The constructor builds the nodes once; Show only
 * rewrites texts, bars and card pictures, so it can be called again for another profile. Counts
 * arrive as text and go to their labels as they are, while WinRatio parses its two to work out a
 * percentage. The best hand goes through AsTheHandReads for its order and Face for its pictures,
 * with the card back wherever no face is found.
 */
using System.Globalization;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Social.Profiles;

/// <summary>A player's record: standing, counts, win ratios and the best hand.</summary>
sealed class ProfileStatistics : Column
{
    const float Between = 10;
    const int HandSize = 5;

    /// <summary>
    /// Figure is static so that these initialisers can call it, and nameof gives each node the name
    /// of its field. Renaming a field therefore renames its node too.
    /// </summary>
    readonly Label tmpPlayerType = Figure(nameof(tmpPlayerType)),
        tmpLevel = Figure(nameof(tmpLevel));
    readonly Label HandsPlayed = Figure(nameof(HandsPlayed)),
        BiggestPotWon = Figure(nameof(BiggestPotWon), Theme.Gold);
    readonly Label tmpWonJackpot = Figure(nameof(tmpWonJackpot)),
        tmpWonBjp = Figure(nameof(tmpWonBjp));
    readonly WinRatio HoldemWinRatio = new(nameof(HoldemWinRatio), Lang.WinHoldem, Theme.GreenBar);
    readonly WinRatio SpinnGoWinRatio = new(nameof(SpinnGoWinRatio), Lang.WinSpinGo, Theme.GoldBar);
    /// <summary>
    /// A card's index here is also the index of its code in Show, while the node names count from
    /// 1: index 0 is BestHandKart1.
    /// </summary>
    readonly Picture[] bestHand =
    [
        .. Enumerable.Range(1, HandSize).Select(place => new Picture().Named($"BestHandKart{place}").Sized(70, 98)),
    ];

    public ProfileStatistics()
        : base(Between)
    {
        Stretch = Axes.X;
        AddAll([
            Pair(Tile("Art/Crown", Lang.PlayerType, tmpPlayerType), Tile("Art/Star", Lang.ProfileLevelTitle, tmpLevel)),
            Pair(
                Tile("Art/Cards", Lang.HandsPlayed, HandsPlayed),
                Tile("Art/MoneyBag", Lang.BiggestPotWon, BiggestPotWon)
            ),
            Pair(
                Tile("Art/Gem", Lang.ProfileJackpotWon, tmpWonJackpot),
                Tile("Art/Trophy", Lang.ProfileBjpWon, tmpWonBjp)
            ),
            Pair(HoldemWinRatio, SpinnGoWinRatio),
            new Panel(
                new Row(Theme.SmallGap)
                {
                    new Label(Lang.BestWinningHand, Theme.Subheading.Left) { Grow = 1, MaxLines = 3 },
                }.With(bestHand),
                Theme.GoldPanelBox with
                {
                    Fill = Brush.Radial(0.65f, 0.4f, 0.8f, Theme.GreenCard.Middle, Theme.GreenCard.Dark),
                }
            )
            {
                Stretch = Axes.X,
                Height = 134,
                Padding = new Insets(20, 8),
            },
            new Well(
                new Row(Theme.Gap)
                {
                    new Label(Lang.ProfileReferenceCode, Theme.Detail.Left) { Grow = 1, MaxLines = 1 },
                    tmpReferralCode,
                    CopyButton,
                }
            )
            {
                Stretch = Axes.X,
                Height = 60,
                Padding = new Insets(20, 0, 10, 0),
            },
        ]);
    }

    public Label tmpReferralCode { get; } =
        new("", Theme.Amount.Sized(21) with { LetterSpacing = 2 }) { Name = nameof(tmpReferralCode) };
    public Button CopyButton { get; } = new IconButton("CopyCode", Glyph.ContentCopy).Sized(40);

    /// <summary>
    /// Expects a best hand that is either empty or has a code for each of the five places, since
    /// the loop at the end reads codes by place.
    /// </summary>
    public void Show(PlayerProfile profile)
    {
        (tmpPlayerType.Text, tmpLevel.Text, tmpReferralCode.Text) = (
            profile.PlayerType,
            profile.level,
            profile.referral_code
        );
        (HandsPlayed.Text, BiggestPotWon.Text) = (
            profile.OynananElSayisi,
            Functions.currencyFormatter(profile.EnBuyukPot)
        );
        (tmpWonJackpot.Text, tmpWonBjp.Text) = (profile.KazanilanJackpotSayisi, profile.KazanilanBjpSayisi);
        // Played comes first and won second. Both are strings, so swapping them would still
        // compile and would turn the ratio upside down.
        HoldemWinRatio.Show(profile.OynananElSayisi, profile.KazanilanElSayisi);
        SpinnGoWinRatio.Show(profile.OynananSitnGoSayisi, profile.KazanilanSitnGoSayisi);
        // Splitting an empty text gives one empty code rather than none, so the array then has a
        // length of 1, not 5.
        var codes = AsTheHandReads(profile.EnIyiEl.Split(','));
        // The empty text is tested before codes is indexed, because place 1 would already be out
        // of range for a player with no best hand. In that case five backs are shown.
        foreach (var (place, card) in bestHand.Index())
            card.Sprite = Face(profile.EnIyiEl == "" ? "" : codes[place]) ?? Stage.Sprites["Cards/back"];
    }

    /// <summary>Records keep the cards in the order that they were dealt.</summary>
    static string[] AsTheHandReads(string[] codes)
    {
        // A code that does not parse becomes null instead of being dropped, so the check that
        // follows can tell that the hand is incomplete.
        var cards = codes.Select(code => Card.TryParse(code, out var card) ? card : (Card?)null).ToArray();
        // Sorting needs the whole hand. With four readable codes and one unreadable, the five come
        // back in the order they had, so one bad code costs the order but not the other cards.
        return cards.All(card => card is not null)
            ? [.. BestHand.InReadingOrder([.. cards.Select(card => card!.Value)]).Select(card => card.Code)]
            : codes;
    }

    /// <summary>
    /// The code becomes part of a resource name, so it must pass IsPlain before the lookup. A
    /// refused code and a missing sprite both give null, which Show turns into the card back.
    /// </summary>
    Sprite? Face(string code) => ResourceNames.IsPlain(code) ? Stage.Sprites.Find($"Cards/{code}") : null;

    /// <summary>
    /// The colour is nullable because a default argument must be a constant, which Theme.Text is
    /// not; null stands for it.
    /// </summary>
    static Label Figure(string name, SKColor? color = null) =>
        new("", Theme.Strong.Sized(21).Colored(color ?? Theme.Text).Left)
        {
            Name = name,
            Stretch = Axes.X,
            MaxLines = 1,
        };

    static Label Title(string text) => new(text, Theme.Overline.Left) { Stretch = Axes.X, MaxLines = 1 };

    static Panel Tile(string art, string title, Label figure) =>
        new(
            new Row(12)
            {
                new Picture(art).Sized(50),
                new Column(2) { Grow = 1, Children = [Title(title), figure] },
            }
        )
        {
            Padding = new Insets(12, 0),
        };

    static Row Pair(Node left, Node right)
    {
        // Overwrites Grow and Height on both nodes, so tiles and ratio panels share a row evenly
        // and a height set by the caller is lost.
        foreach (var half in new[] { left, right })
            (half.Grow, half.Height) = (1, 74);
        return new Row(Between) { Stretch = Axes.X, Children = [left, right] };
    }

    sealed class WinRatio : Panel
    {
        readonly Label percent = new("", Theme.Strong);
        readonly ProgressBar bar;

        /// <summary>
        /// The name goes to the percent label, not to this panel. The bar is made here rather than
        /// in an initialiser because it needs the fill.
        /// </summary>
        public WinRatio(string name, string title, BoxStyle fill)
        {
            (percent.Name, bar, Padding) = (name, new ProgressBar(fill) { Height = 16 }, new Insets(16, 0));
            var caption = new Label(title, Theme.Overline.Left) { Grow = 1, MaxLines = 1 };
            Add(
                new Column(Theme.SmallGap)
                {
                    Stretch = Axes.X,
                    Children = [new Row { Stretch = Axes.X, Children = [caption, percent] }, bar],
                }
            );
        }

        public void Show(string played, string won)
        {
            // The test for "0" avoids a division by zero. Otherwise 10 won of 40 played gives 10 *
            // 100 / 40 = 25, and the 100f keeps the division from dropping fractions.
            var ratio = played == "0" ? 0 : WireText.Parse(won) * 100f / WireText.Parse(played);
            // Only the text is rounded: 1 won of 3 reads "33%", while the bar gets the unrounded
            // share, about 0.333. With nothing played the text is "N/A" and the bar goes to 0.
            percent.Text = played == "0" ? "N/A" : ratio.ToString("0", CultureInfo.InvariantCulture) + "%";
            bar.GrowTo(ratio / 100, 0.4f);
        }
    }
}
