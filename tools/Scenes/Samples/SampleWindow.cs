/*
 * Builds a leaderboard window from invented data, with a podium on the left and a scrolling list
 * on the right. The list holds nothing but place numbers counted from zero. ChipsOf, FaceOf,
 * FlagOf and RimOf turn a place into what is shown, and both the podium's Step and the rows'
 * SetData use them, so a player looks the same in both. The same place gives the same result each
 * time, which keeps pictures comparable.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using Glyph = Material.Icons.MaterialIconKind;

namespace VelvetAce.Tools.Scenes.Samples;

/// <summary>A window of made-up players that uses most of the pieces together.</summary>
sealed class SampleWindow : Popup
{
    /// <summary>
    /// Shared by the headings and the rows. Its six entries have to match the six headings and the
    /// six cells given to SetCells, in the same order. The fourth, for the name, has no width of
    /// its own.
    /// </summary>
    static readonly ListColumn[] Columns =
    [
        new(44, Align.Center),
        new(44),
        new(24),
        new(),
        new(50, Align.Center),
        new(164, Align.End),
    ];

    static readonly string[] Names =
    [
        "MiraVale",
        "Kingfisher",
        "TessTilt",
        "RiverRex",
        "NoraNuts",
        "OldFox",
        "SilverSue",
        "DeuceDan",
    ];
    /// <summary>
    /// Has as many entries as Names, so a name keeps its face when both start over after eight
    /// places.
    /// </summary>
    static readonly int[] Faces = [10, 3, 16, 7, 12, 15, 20, 9];

    /// <summary>
    /// Zero players leaves the list empty, which brings up the notice; a negative number makes
    /// Enumerable.Range throw.
    /// </summary>
    public SampleWindow(int players)
        : base("Leaderboards", 1104, 636)
    {
        // The list has to exist before Content is built, because the column takes it in as a
        // child.
        List = new ListView<int>("Players", () => new PlayerRow())
        {
            WhenEmpty = new EmptyNotice("Nobody has made the list yet."),
        };
        Content = new Column(Theme.Gap)
        {
            new Tabs(
                new Tab("Chips", "Chips"),
                new Tab("Countries", "Countries"),
                new Tab("Jackpot", "Jackpot"),
                new Tab("Big", "Big Jackpot")
            ),
            new Row(20)
            {
                Grow = 1,
                Stretch = Axes.X,
                Children =
                [
                    Showcase(),
                    new Column
                    {
                        Grow = 1,
                        Stretch = Axes.Y,
                        Margin = new(0, 10, -Theme.Gutter, 0),
                        Children = [new ColumnHeadings(Columns, "Rank", "", "", "Name", "Level", "Chips"), List],
                    },
                ],
            },
        };
        List.Show(Enumerable.Range(0, players));
    }

    public ListView<int> List { get; }

    /// <summary>
    /// The chips shrink as the place grows, so the list is in order. Dividing and multiplying by
    /// 1000 in whole numbers cuts off the last three digits: place 2 gives 327,483,333,333 and then
    /// 327,483,333,000.
    /// </summary>
    static long ChipsOf(int place) => 982_450_000_000 / (place + 1) / 1000 * 1000;

    static string FaceOf(int place) => $"avatars/avatar_{Faces[place % Faces.Length]}";

    /// <summary>
    /// The product and remainder are worked out before 20 is added, so the numbers run from 20 to
    /// 219. Place 6 gives 222 % 200 = 22, and so 42. As 37 and 200 share no factor, no flag repeats
    /// within 200 places.
    /// </summary>
    static int FlagOf(int place) => 20 + place * 37 % 200;

    static Brush RimOf(int place) =>
        place switch
        {
            0 => Theme.GoldMetal,
            1 => Theme.SilverMetal,
            2 => Theme.BronzeMetal,
            _ => Theme.PlainRim,
        };

    /// <summary>
    /// The steps stand as on a podium: second on the left, third on the right, first in the middle
    /// and tallest. Half the widths, 61 and 69, add up to the offset of 130, so the steps just
    /// touch. A new width needs a new offset.
    /// </summary>
    static CardFrame Showcase() =>
        new(Theme.PlumCard)
        {
            Inset = true,
            Width = 424,
            Stretch = Axes.Y,
            Children =
            [
                new Label("Richest players in the world", Theme.Subheading).Docked(Anchor.Top, y: 18),
                new Divider { Width = 240 }.Docked(Anchor.Top, y: 48),
                new Sparkle(9).At(-88, 137),
                new Sparkle(12).At(92, 113),
                new Sparkle(6).At(150, 163),
                Step(1, 122, 146).Docked(Anchor.Bottom, -130, 54),
                Step(2, 122, 124).Docked(Anchor.Bottom, 130, 54),
                Step(0, 138, 194).Docked(Anchor.Bottom, 0, 54),
                new Picture("Art/Crown").Sized(66).At(0, 140),
                new Row(6)
                {
                    new Icon(Glyph.ClockOutline, 17, Theme.Muted),
                    new Label("Refreshes in 08:42", Theme.Detail),
                }.Docked(Anchor.Bottom, y: 18),
            ],
        };

    /// <summary>
    /// Builds one podium step. The place is used directly as an index into Names, so it has to be
    /// below eight.
    /// </summary>
    static Box Step(int place, float width, float height)
    {
        var metal = new BoxStyle(RimOf(place), 2);
        var avatar = new AvatarFrame(place == 0 ? 112 : 88, RimOf(place))
        {
            Flag = FlagOf(place),
            Pivot = Anchor.Bottom,
        };
        avatar.Picture.Show(FaceOf(place));
        // The sheen is dark at both sides and clear in the middle, which makes the flat box look
        // rounded.
        var edges = Theme.Black.Faded(0.3f);
        // The number grows with the step: a height of 194 gives a size of about 64, and 124 about
        // 41. The text style is copied by "with", so the theme's own style stays unchanged.
        return new Box(
            new(Theme.Velvet) { Sheen = Brush.Horizontal(edges, edges.Faded(0), edges), Shadow = new(edges, 8) }
        )
        {
            new Box(metal).Sized(width + 6, 7).Docked(Anchor.Top),
            new Box(metal).Sized(width + 6, 6).Docked(Anchor.Bottom),
            avatar.Docked(Anchor.Top, y: -4),
            new Label(
                $"{place + 1}",
                Theme.BigAmount.Sized(height * 0.33f) with
                {
                    Gradient = RimOf(place),
                    Shadow = Theme.SmallShadow,
                }
            ).At(0, height * 0.2f),
            new Column(2)
            {
                new Label(Names[place], Theme.Strong),
                new Label(Functions.paraCevir(ChipsOf(place)), Theme.Amount),
            }.Docked(Anchor.Bottom, y: 16),
        }.Sized(width, height);
    }

    /// <summary>
    /// The row creates its pieces once and SetData fills them in for a place, so one row can be
    /// given another place later.
    /// </summary>
    sealed class PlayerRow : ListRow<int>
    {
        readonly Label rank = new("", Theme.Subheading.Colored(Theme.Soft)) { MaxLines = 1, MaxWidth = 54 };
        readonly Picture medal = new Picture().Sized(33);
        readonly AvatarFrame avatar = new(43);
        readonly FlagIcon flag = new();
        readonly Label name = new("", Theme.Strong);
        readonly Picture vip = new Picture().Sized(56, 24);
        readonly Label level = new("", Theme.Detail);
        readonly Label chips = new("", Theme.Amount.Sized(16));

        /// <summary>
        /// Rank and medal share the first cell, since SetData fills only one of them.
        /// </summary>
        public PlayerRow() =>
            SetCells(Columns, new Node { rank, medal }, avatar, flag, new Row(10) { name, vip }, level, chips);

        public override void SetData(int place)
        {
            // The top three get a medal and an empty rank; place 3 is written as 4. Names start
            // over after eight. The level takes the remainder before subtracting, so it stays
            // between 9 and 148: place 16 gives 148 - 144 % 140 = 144.
            var onPodium = place < 3;
            (rank.Text, name.Text) = (onPodium ? "" : $"{place + 1}", Names[place % Names.Length]);
            (level.Text, chips.Text) = ($"{148 - place * 9 % 140}", Functions.currencyFormatter(ChipsOf(place)));
            // Sprites that do not apply are set to null, or a row given a new place would keep the
            // old medal or VIP icon.
            medal.Sprite = onPodium ? Stage.Sprites[$"Badges/Medal{place + 1}"] : null;
            // The first four of every eight places are VIPs, with an icon from 1 to 3: places 0,
            // 1, 2 and 3 get 3, 2, 1 and 3.
            vip.Sprite = place % 8 < 4 ? Stage.Sprites[$"Vip/VipIcon{3 - place % 3}"] : null;
            avatar.Picture.Show(FaceOf(place));
            (avatar.Rim, flag.Number) = (RimOf(place), FlagOf(place));
            // The array has three colours, so it is indexed only for the podium places.
            Accent = onPodium ? new[] { Theme.Gold, Theme.Silver, Theme.Bronze }[place] : null;
        }
    }
}
