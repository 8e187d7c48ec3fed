using VelvetAce.Client.Table.Gifts;
using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Choosing and sending gifts and emoji, and their flight from seat to seat.
sealed partial class GameManager
{
    const int ToOneSeat = 1;
    const int ToEverySeat = 2;

    int giftSeatNo;
    string chosenGift = "";

    /// <summary>The buttons of the open tab have their pictures.</summary>
    bool GiftLoaded;

    GiftPanel GiftCanvas =>
        field ??= new(GiftListeGoster, GiftSekmeGoster, () => GiftGonder(ToOneSeat), () => GiftGonder(ToEverySeat));

    public override void OnGiftsDownloaded()
    {
        if (!GiftCanvas.IsOpen)
            return;
        if (GiftCanvas.ShowsEmoji)
            EmojiSekmeGoster();
        else
            GiftSekmeGoster();
    }

    [TableFeature]
    void AddGifts() => Add(GiftCanvas.Hidden());

    /// <summary>Opens the gift panel for the player in that view.</summary>
    void GiftCanvasAc(int koltukNo)
    {
        if (!IsSeated)
            return;
        var view = arraySeatsOrdered[koltukNo];
        giftSeatNo = view.SeatNumber;
        if (EmojiListe.Count == 0)
            Send("gift_liste");
        Stage.Log.Info($"GIFT LOADED: {GiftLoaded}");
        if (!GiftLoaded)
            EmojiSekmeGoster();
        GiftCanvas.OpenFor(view.Username);
    }

    void GiftListeGoster() => EmojiSekmeGoster();

    void EmojiSekmeGoster() => ShowOffers(Hub.GiftBundleDownloaded ? EmojiListe : [], areEmoji: true);

    void GiftSekmeGoster() => ShowOffers(GiftListe, areEmoji: false);

    void ShowOffers(IReadOnlyList<GiftOffer> offers, bool areEmoji)
    {
        var bundle = Hub.GiftBundleDownloaded ? Hub.GiftBundle : null;
        GiftLoaded = bundle is not null && offers.Count > 0;
        GiftCanvas.Show(offers.Select(offer => new GiftButton(offer, bundle, () => GiftSecildi(offer.Name))), areEmoji);
        GiftCanvas.Highlight(chosenGift);
    }

    /// <summary>Selects a gift.</summary>
    void GiftSecildi(string imgSrc) => GiftCanvas.Highlight(chosenGift = imgSrc);

    /// <summary>Sends the selected gift.</summary>
    void GiftGonder(int type)
    {
        var targets =
            type == ToEverySeat
                ? Table
                    .Seats.Where(seat => ViewOf(seat.Number).Active && seat.Status != SeatStatus.Reserved)
                    .Select(seat => seat.Number)
                : [giftSeatNo];
        Send(
            "gift_al",
            new()
            {
                ["tip"] = type,
                ["fbs"] = string.Join(',', targets),
                ["gift_name"] = chosenGift,
            }
        );
        GiftCanvas.Close();
    }

    void instantiateGift(string GiftSrc, int sourceSeatNo, int targetSeatNo) =>
        EffectLayer
            .Add(new GiftMover(GiftSrc) { Position = ViewOf(sourceSeatNo).Position })
            .move(ViewOf(targetSeatNo).Position + new Vector2(0.5f, 1) * TableLayout.WorldScale);
}
