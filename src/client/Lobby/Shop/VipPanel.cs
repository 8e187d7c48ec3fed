/*
 * Builds one card for each VIP package, requests "vip_list" and shows a spinner until the reply
 * comes. Fill then swaps the spinner for the cards and hands each row to the card it names. The
 * membership line is built once, in the constructor, from the values Hub holds at that moment.
 */
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The three VIP packages, under the player's own membership.</summary>
sealed class VipPanel : Popup
{
    /// <summary>
    /// The order must match Product.VipPackages, because an index found here is used on the cards.
    /// </summary>
    static readonly string[] PackageNames = ["gold", "platinum", "ruby"];

    readonly Spinner loader = new(56);
    readonly VipPackage[] packages;
    readonly Row cards = new Row(Theme.Gap).Hidden();

    public VipPanel(IAPManager purchases)
        : base(Lang.VipPanelTitle, 1100, 636)
    {
        (Tag, Dismissed) = ("CanvasVip", closePanel);
        packages = [.. Product.VipPackages.Select(package => new VipPackage(package, purchases))];
        Body.Padding = 0;
        Body.AddAll([Membership().Docked(Anchor.Top, y: 38), cards.With(packages).InBox(28, 88, 1044, 524), loader]);
        // The listener is registered before the request is sent, so that the reply cannot come
        // unheard.
        Hub.ListenersOf(this).On("vip_list", Fill);
        Hub.Send("vip_list");
    }

    public void closePanel()
    {
        Close();
        Sound.PanelClosed();
    }

    static Node Membership() =>
        Hub.vip <= 0
            ? new Label(Lang["vip.invitation"], Theme.Detail.Sized(18)) { MaxLines = 1 }.Sized(900, 38)
            : new Pill(
                new VipBadge(24, Hub.vip),
                new Label(Lang.VipPackageActive.Replace("{vip}", VipPackage.NameOf(Hub.vip)), Theme.Strong),
                new Spacer(Theme.SmallGap),
                new Icon(Glyph.CalendarClock, 20, Theme.Gold),
                new Label(Lang.VipPackageRemainingDays.Replace("{days}", Hub.VipRemainingDays.ToWire()), Theme.Amount)
            )
            {
                Name = "Membership",
                Style = Theme.GoldPillBox,
            };

    void Fill(DataObject reply)
    {
        (loader.Active, cards.Active) = (false, true);
        // For "platinum" the index is 1, which is the second card. An unknown name gives -1,
        // ElementAtOrDefault returns null, and the row is skipped.
        foreach (var row in reply.Rows())
            packages.ElementAtOrDefault(PackageNames.IndexOf(row[1]))?.populate(row);
    }
}
