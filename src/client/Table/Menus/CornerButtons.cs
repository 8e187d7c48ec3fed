/*
 * Lays out the buttons round the table at fixed points of the stage, with the room's name at the
 * bottom, and ties each button to a method of the GameManager. Corner makes the plain buttons, and
 * Pictured builds on it for the two on the right that show a picture. Legends are empty until
 * LoadLanguageVariables is called, which is also how a change of language reaches them. The room
 * name and the raffle time are labels that callers fill through the properties.
 */
namespace VelvetAce.Client.Table.Menus;

/// <summary>The round buttons in the table's corners, and its name along the bottom.</summary>
sealed class CornerButtons : Node
{
    const float Side = 46;

    public CornerButtons(GameManager table)
    {
        (Size, Floats) = (Stage.Size, true);
        // The bottom row is spaced 70 apart, at 42, 112 and 182; with buttons 46 wide that leaves
        // 24 between them.
        btnMenu = Corner(nameof(btnMenu), Glyph.Menu, 42, 38, table.showLeftMenu);
        btnHandRank = Corner(nameof(btnHandRank), Glyph.CardsPlaying, 42, 128, table.ShowHandRankMenu);
        btnChat = Corner(nameof(btnChat), Glyph.MessageText, 42, 660, table.showChat);
        btnFriends = Corner(nameof(btnFriends), Glyph.AccountMultiple, 112, 660, table.listFriendsBuddies);
        btnRoomInfo = Corner(nameof(btnRoomInfo), Glyph.FormatListBulleted, 182, 660, table.ShowRoomInfoMenu);
        btnBuyChips = Pictured(
            nameof(btnBuyChips),
            new Picture("Chips/GoldStack5").Sized(34),
            38,
            table.OpenBuyChipsCanvas
        );
        // The plus sits on the Face, as the picture does, so it belongs to the part of the button
        // that carries the drawing. It is added after the picture.
        btnBuyChips.Face.Add(
            new Box(Theme.Positive.Round.FaceBox()) { new Icon(Glyph.PlusThick, 14) }
                .Sized(20)
                .At(17, 16)
        );
        // Starts hidden, and nothing in this class shows it; whoever knows of a lottery has to
        // make it active.
        btnTicketsGroup = Pictured(
                nameof(btnTicketsGroup),
                new Picture("Art/Tickets").Sized(36),
                128,
                table.LotteryClicked
            )
            .Hidden();
        // The time is a child of the button, so it is hidden and shown along with it. It floats 64
        // away from the button's centre line and takes no part in its layout.
        btnTicketsGroup.Add(
            new Box(Theme.Light.Round.FaceBox())
            {
                Floats = true,
                Y = -64,
                Children = [tmpRaffleStatus],
            }.Sized(80, 20)
        );
        // RoomName is created by its property initialiser, which runs before this constructor
        // body, so it is ready to be placed here. The same holds for tmpRaffleStatus above.
        RoomPlate = Add(
            new Box(Theme.PillBox) { Height = 26, Padding = new(12, 0) }
                .With(RoomName)
                .Named(nameof(RoomPlate))
                .AtPoint(640, 699)
        );
    }

    /// <summary>The pill under the own seat that holds the room's name.</summary>
    public Node RoomPlate { get; }

    public IconButton btnMenu { get; }
    public IconButton btnHandRank { get; }
    public IconButton btnChat { get; }
    public IconButton btnFriends { get; }
    public IconButton btnRoomInfo { get; }
    public IconButton btnBuyChips { get; }
    public IconButton btnTicketsGroup { get; }

    public Label RoomName { get; } =
        new("", Theme.Caption)
        {
            MaxWidth = 330,
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };

    /// <summary>The time to the next lottery draw.</summary>
    public Label tmpRaffleStatus { get; } =
        new Label("", Theme.Light.Caption(13))
        {
            Name = nameof(tmpRaffleStatus),
            Fitting = TextFit.Ellipsis,
            MaxLines = 1,
        }.Sized(76, 20);

    /// <summary>
    /// Sets legends only. The room name and the raffle time are data, not translations, and are
    /// left as they are.
    /// </summary>
    public void LoadLanguageVariables()
    {
        (btnMenu.Legend, btnHandRank.Legend) = (Lang["table.menu"], Lang["table.hands"]);
        (btnChat.Legend, btnFriends.Legend) = (Lang.BuddyChat, Lang.RoomFriendsTitle);
        (btnRoomInfo.Legend, btnBuyChips.Legend) = (Lang.RoomInfoPlayersInRoom, Lang.BuyChips);
        btnTicketsGroup.Legend = Lang.LotteryTitle;
    }

    /// <summary>
    /// Adds the button to this node as well as creating it, so callers must not add it again. The
    /// with expression makes a changed copy and leaves Theme.Quiet as it was.
    /// </summary>
    IconButton Corner(string name, Glyph glyph, float x, float y, Action clicked) =>
        Add(
            new IconButton(name, glyph, clicked, Theme.Quiet with { Rim = Theme.PlainRim }) { Silent = true }
                .Sized(Side)
                .AtPoint(x, y)
        );

    /// <summary>
    /// Makes a plain button at x 1234 first, then drops the icon and recolours it. The style is
    /// derived from the button's own, so what Corner sets and is not named here carries over.
    /// </summary>
    IconButton Pictured(string name, Picture picture, float y, Action clicked)
    {
        // The glyph is only a filler to satisfy Corner; Icon is set to null straight after, and
        // the picture takes its place on the Face.
        var button = Corner(name, default, 1234, y, clicked);
        (button.Icon, button.Style) = (
            null,
            button.Style with
            {
                Top = Theme.Amethyst,
                Bottom = Theme.Violet,
                Rim = Theme.GoldRim,
            }
        );
        button.Face.Add(picture);
        return button;
    }
}
