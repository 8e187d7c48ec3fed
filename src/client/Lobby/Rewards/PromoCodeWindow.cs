/*
 * Shows a popup with one text field and one button, and hands what was typed to the callback given
 * by its owner. Submitting the field and pressing the button lead to that same callback. The text
 * goes over as typed, an empty one included.
 */
namespace VelvetAce.Client.Lobby.Rewards;

sealed class PromoCodeWindow : Popup
{
    public PromoCodeWindow(Action<string> redeem)
        : base(Lang.FriendsPromotionCodeTitle, width: 540)
    {
        (Name, Closed) = ("pnlBuyPromoCode", Sound.PanelClosed);
        tmpBuyPromotionCode = new(
            nameof(tmpBuyPromotionCode),
            Lang.FriendsPromotionCodePlaceholder,
            Glyph.TicketConfirmation
        )
        {
            CharacterLimit = 40,
        };
        tmpBuyPromotionCode.Submitted += redeem;
        Content = new Column(Theme.Gap)
        {
            new Staged("Art/Gift", 130),
            new Label(Lang.FriendsPromotionCodeDescription, Theme.Paragraph) { Width = 460 },
            tmpBuyPromotionCode,
            new Button("Redeem", Lang.FriendsPromotionCodeButton, Theme.Primary, () =>
                redeem(tmpBuyPromotionCode.Text)
            ).Sized(240, 54),
        };
    }

    TextField tmpBuyPromotionCode { get; }

    protected override void OnShown() => tmpBuyPromotionCode.Focus();
}
