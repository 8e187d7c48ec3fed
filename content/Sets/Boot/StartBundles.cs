namespace VelvetAce.Content.Sets.Boot;

/// <summary>The bundles that the boot scene downloads, with the pictures that a table falls back on.</summary>
sealed class StartBundles : IContentSet
{
    const string Room = "assets/_poker/_sprites/room/";

    public IEnumerable<Asset> Assets() =>
        [
            new Bundle(
                "roombgbundles",
                new Sprite(Room + "roombg/roomblue", 1280, 720, Rect(0, 0, 1280, 720, 0, Radial(["#2B1256", Night])))
            ),
            new Bundle("tablebundles", Sprite.Centred(Room + "tables/tablegreen", 1020, 428, Table())),
            new Bundle("croupiers"),
            new Bundle("gift_sequences"),
        ];

    static Shape Table() =>
        Rect(-510, -214, 1020, 428, 214, Vertical("#4A2470", "#34174F"))
        + Rect(-474, -178, 948, 356, 178, Radial(["#22A56C", "#138052", "#064229"])).Stroke(GoldRim, 5);
}
