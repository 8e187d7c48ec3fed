/*
 * Shows a product with its price and passes on whether the player confirms. Each button runs a
 * chain of delegates that begins with Close, so the sheet is told to close before the buyer's
 * callback runs and may open something else. The sheet itself sells nothing; the work is done by
 * the confirmed action.
 */
using VelvetAce.Client.Lobby.Shop;
using VelvetAce.Rules.Shop;

namespace VelvetAce.Client.Platform;

/// <summary>Stands in for the store's payment sheet.</summary>
sealed class StoreSheet : Popup
{
    public StoreSheet(Product product, string price, Action confirmed, Action cancelled)
        : base(Lang["store.title"], width: 600)
    {
        // The cancel button reuses this chain, so both ways of refusing reach the buyer through
        // the same callback. It must be set before the button is built from it.
        Dismissed = Close + cancelled;
        var name = product.IsVip
            ? VipPackage.NameOf(product.Number)
            : Lang["store.chips"].Replace("{chips}", Functions.numberFormatter(product.Chips));
        var words = new Column(Theme.SmallGap)
        {
            new Label(name, Theme.Heading) { Width = 330 },
            new Label(price, Theme.BigAmount.Sized(34)),
        };
        var promise = new Row(Theme.Gap)
        {
            new Icon(Glyph.ShieldCheck, 36, Theme.Good),
            new Label(Lang["store.noMoneyTaken"], Theme.Detail.Left) { Width = 450 },
        };
        Content = new Column(Theme.Gap)
        {
            new Row(Theme.Gap) { Showcase(product), words },
            new Well(promise) { Stretch = Axes.X },
            new ButtonRow(
                new Button("Cancel", Lang.Cancel, Theme.Quiet, Dismissed),
                new Button("Confirm", Lang.Confirm, Theme.Primary, Close + confirmed)
            ),
        };
    }

    static CardFrame Showcase(Product product) =>
        new CardFrame(Theme.ColorsOf(product)) { Inset = true }
            .Sized(180, 190)
            .With(
                product.IsVip
                    ? new Picture($"Shop/Vip{product.Number}")
                    : new Picture($"Shop/Pack{product.Number}").Sized(140, 179).At(0, 4)
            );
}
