namespace VelvetAce.Client.Table.Gifts;

/// <summary>A gift or an emoji of the catalogue.</summary>
/// <param name="Thumbnail">The frame that stands for it in the list.</param>
sealed record GiftOffer(string Name, long Price, int FrameCount, int Thumbnail)
{
    /// <param name="kind">"gift" or "emoji".</param>
    public static GiftOffer[] ListIn(DataObject reply, string kind)
    {
        var prices = reply.Require<string[]>($"dizi_{kind}_fiyat");
        var frames = reply.Require<int[]>($"dizi_{kind}_frame_count");
        var thumbnails = reply.Require<int[]>($"dizi_{kind}_thumbnail");
        return
        [
            .. reply
                .Require<string[]>($"dizi_{kind}_ad")
                .Select((name, i) => new GiftOffer(name, prices.Chips(i), frames[i], thumbnails[i])),
        ];
    }
}
