/*
 * Draws the card of one VIP level and fills it from a row of the server's reply. The constructor
 * lays out the title, the picture, the ticket badge, an empty feature list and the buy button.
 * Later populate writes the ticket count, the alert and the features, and it can be called again.
 * ByLevel picks the value that belongs to a level, and ShowAlert compares the card's level with
 * the player's own.
 */
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The card of one VIP level.</summary>
sealed class VipPackage : CardFrame
{
    const float WordsWidth = 297;

    readonly int level;
    readonly Column features = new(0) { Align = Align.Start };
    readonly Label alert = new("", Theme.Detail.Sized(14)) { Name = "Alert", MaxLines = 2 };
    readonly TicketBadge imgTicketCount = new();
    readonly IAPButtonCustom btnBuy;

    public VipPackage(Product package, IAPManager purchases)
        : base(Theme.ColorsOf(package))
    {
        (level, Name, Size, Foot) = (package.Number, $"Vip{package.Number}", new Vector2(337, 524), 378);
        LightAt = new(82, 74);
        // A member sees their own level featured, so Hub.vip 2 marks card 2. Without a membership
        // it is the card whose level equals the number of packages.
        Featured = level == (Hub.vip > 0 ? Hub.vip : Product.VipPackages.Count);
        btnBuy = new IAPButtonCustom(package, purchases);
        var title = ByLevel(level, Lang.VipPackageGoldTitle, Lang.VipPackagePlatinumTitle, Lang.VipPackageRubyTitle);
        var heading = new Column(2)
        {
            new Label(title, Theme.Title.Sized(29)) { MaxLines = 1, Width = 160 },
            new Label(Lang.VipPackageDays.Replace("{days}", Product.VipDays.ToWire()), Theme.Strong),
            new Spacer(2),
            imgTicketCount,
        };
        AddAll([
            new Picture($"Shop/Vip{level}").InBox(4, 8, 156, 138),
            heading.Docked(Anchor.Top, 72, 26),
            features.Docked(Anchor.TopLeft, 20, 166),
            alert.InBox(20, 420, WordsWidth, 36),
            btnBuy.InBox(20, 458, WordsWidth, 48),
        ]);
    }

    /// <summary>Such as "Gold VIP"; empty for no level.</summary>
    public static string NameOf(int level) =>
        ByLevel(level, Lang.VipPackageNameGold, Lang.VipPackageNamePlatinum, Lang.VipPackageNameRuby) ?? "";

    /// <param name="row">Of the "vip_list" reply.</param>
    public void populate(string[] row)
    {
        // The badge is hidden until this line gives it a count above 0.
        imgTicketCount.Count = ByLevel(level, Hub.BuyVipBiletSayisi1, Hub.BuyVipBiletSayisi2, Hub.BuyVipBiletSayisi3);
        ShowAlert();
        // Without this, a second reply would append the same features again.
        features.DestroyChildren();
        AddFeature(
            Glyph.Crown,
            ByLevel(
                level,
                Lang.VipPackageGoldFeatureBadge,
                Lang.VipPackagePlatinumFeatureBadge,
                Lang.VipPackageRubyFeatureBadge
            )
        );
        // A column of "0" or "" means that the level lacks the feature, so its line is left out.
        // Features has built the texts of the whole list by then and indexes up to row[8]
        // directly, so a row needs at least nine columns even if some are "0".
        foreach (var (index, glyph, text) in Features(row))
            if (row.Text(index) is not ("0" or ""))
                AddFeature(glyph, text);
    }

    /// <summary>
    /// Levels count from 1, so level 2 takes values[1]. A level outside the list gives the default
    /// instead of an exception, which NameOf turns into "" for a text.
    /// </summary>
    static T? ByLevel<T>(int level, params T[] values) => values.ElementAtOrDefault(level - 1);

    /// <summary>
    /// The order here is the order on the card, and Index is the column that decides whether the
    /// line appears. Columns 4 and 10 only switch their line on, so those texts take no value.
    /// </summary>
    static (int Index, Glyph Glyph, string Text)[] Features(string[] row) =>
        [
            (9, Glyph.PokerChip, Filled(Lang.VipPackageFeatureInstantChip, Functions.paraCevir(row.Chips(9), 2))),
            (3, Glyph.Star, Filled(Lang.VipPackageFeatureInstantExp, Functions.numberFormatter(row.Chips(3)))),
            (2, Glyph.ChevronTripleUp, Filled(Lang.VipPackageFeatureExpBonus, row[2])),
            (5, Glyph.Clover, Filled(Lang.VipPackageFeatureLuckyBonus, row[5])),
            (6, Glyph.Trophy, Filled(Lang.VipPackageFeatureLevelReward, row[6])),
            (7, Glyph.CardsPlaying, Filled(Lang.VipPackageFeatureHandReward, row[7])),
            (8, Glyph.Cart, Filled(Lang.VipPackageFeatureBuyChip, row[8])),
            (4, Glyph.DoorOpen, Lang.VipPackageFeatureCanEnterTables),
            (10, Glyph.Camera, Lang.VipPackageFeatureCanUploadAvatar),
        ];

    static string Filled(string text, string value)
    {
        // The label reads markup, so the value is escaped before the bold and gold are put around
        // it. Either placeholder receives the same value.
        var stressed = Markup.Colored($"<b>{Markup.Escape(value)}</b>", Theme.Gold);
        return text.Replace("{exp}", stressed).Replace("{bonus}", stressed);
    }

    void AddFeature(Glyph glyph, string? text) =>
        features.Add(
            new Row(10)
            {
                new Icon(glyph, 18, Theme.GoldMetal),
                new Label(text ?? "", Theme.Body.Sized(16).Left) { IsMarkup = true, MaxLines = 1 }.Sized(
                    WordsWidth - 28,
                    25
                ),
            }
        );

    /// <summary>
    /// For a player at level 2, card 1 is disabled with the downgrade warning, card 2 stays open
    /// without a new alert, and card 3 is open with the upgrade text.
    /// </summary>
    void ShowAlert()
    {
        btnBuy.Interactable = Hub.vip <= level;
        if (Hub.vip > level)
            (alert.Text, alert.Style) = (Lang.VipPackageCantDowngrade, alert.Style.Colored(Theme.Bad));
        else if (Hub.vip > 0 && Hub.vip < level)
            (alert.Text, alert.Style) = (
                Lang.VipPackageUpdateAlert.Replace("{target}", NameOf(level)),
                alert.Style.Colored(Theme.Good)
            );
    }
}
