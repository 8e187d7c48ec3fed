/*
 * Builds the table scene and holds what its features share: the room, its TableState, the player's
 * seat and the drawing layers. The constructor reads the joined room and assembles the layers;
 * OnCreate then registers the main listeners and runs each method marked with
 * TableFeatureAttribute, which adds its own nodes and replies. After that, room updates drive the
 * redraws, while OnFrame only keeps the pot counting. The player's seat number is 0 when they have
 * none, and IsSeated and IsInHand are derived from it.
 */
using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

/// <summary>The poker table. This file is its frame; each feature adds itself with a <see cref="TableFeatureAttribute"/>.</summary>
[Scene(SceneNames.Table)]
sealed partial class GameManager : RoomSceneController
{
    const float ConnectingSeconds = 0.5f;

    readonly Picture RoomBg = new Picture("Table/Room") { CoversCanvas = true }.Sized(Stage.Width, Stage.Height);
    readonly Picture TableImage = new Picture("Table/Felt").AtPoint(640, 392);
    readonly BusyOverlay ConnectingObj = new("") { Name = nameof(ConnectingObj) };
    readonly AudioSource SourceForAudio;

    /// <summary>The chat and friends buttons are wanted.</summary>
    bool uiToggle = true;

    public GameManager()
    {
        (Name, Size) = (nameof(GameManager), Stage.Size);
        // A room must have been joined before this scene is created. Table and the room's kind are
        // read from it right after, so this assignment stays first.
        Room = Hub.JoinedRoom!;
        Table = new(Room);
        PokerTip = Room.Variables.Text("poker_tip");
        SitnGoRoom = Room.Variables.Text("tip") == "sitngo";
        SourceForAudio = Attach(new AudioSource());
        // The order is the drawing order from the back, so effects pass over the seats and the
        // connecting overlay covers everything.
        AddAll([RoomBg, TableImage, FeltLayer, SeatLayer, EffectLayer, ControlLayer, ConnectingObj]);
        AddFelt();
        AddSeats();
        AddPanels();
    }

    public Room Room { get; }
    public TableState Table { get; }

    /// <summary>"omaha" at an Omaha table.</summary>
    public string PokerTip { get; }
    public bool SitnGoRoom { get; }
    public bool PrivateRoom => Room.Name.StartsWith("Private", StringComparison.Ordinal);

    /// <summary>The player's seat number, or 0.</summary>
    public int playerSeatNo { get; private set; }

    /// <summary>Logs every update and reply.</summary>
    public bool iPadDebugLoglari { get; set; }

    // Each is as large as the canvas; they are listed from the back.
    public Node FeltLayer { get; } = NewLayer();
    public Node SeatLayer { get; } = NewLayer();
    public Node EffectLayer { get; } = NewLayer();
    public Node ControlLayer { get; } = NewLayer();

    int HoleCardCount => TableCodes.Variant(PokerTip).HoleCardCount();
    bool IsSeated => playerSeatNo > 0;
    /// <summary>
    /// IsSeated is tested first, so the table is not asked for seat 0.
    /// </summary>
    bool IsInHand => IsSeated && Table[playerSeatNo].IsInHand;

    /// <summary>Asks which room and table pictures to show.</summary>
    public void OdaBilgileriYukle() => Send("roominfo", new() { ["rn"] = Room.Name });

    protected override void OnCreate()
    {
        Server.On<RoomUpdate>(OnRoomVariableUpdate).On<ExtensionResponse>(LogReply).On("odagorselbilgiler", ShowLooks);
        LoadHandTexts();
        PlaceDealerButton();
        // A feature method must take no parameters and return nothing to fit Action. Each is bound
        // to this instance and run through Guard.
        foreach (var feature in TableFeatureAttribute.Methods)
            Guard(feature.CreateDelegate<Action>(this));
    }

    protected override void OnFrame() => CountPot();

    static Node NewLayer() => new() { Size = Stage.Size };

    void AddFelt()
    {
        FeltLayer.Add(Krupiyer).Clicked = BahsisGoster;
        FeltLayer.AddAll([.. TableCards, dealerButton]);
        // These numbers are views, not seats. Each animator is given PotObj, and the pot is added
        // after them so that it is drawn on top.
        foreach (var view in TableState.SeatNumbers)
            SeatMoveIndicatorsList[view] = FeltLayer.Add(new SeatTourMoveAnimator(view, PotObj));
        FeltLayer.Add(PotObj);
    }

    void LogReply(ExtensionResponse reply)
    {
        if (iPadDebugLoglari)
            Stage.Log.Info("ext response: " + reply.Command);
    }

    void ShowLooks(DataObject reply)
    {
        Dress(RoomBg, Hub.RoomBgBundle, "roombg/", reply.Text("bg"), "roomblue.png");
        Dress(TableImage, Hub.TableBundle, "tables/", reply.Text("table"), "tablegreen.png");
        // The overlay stays until the looks have been answered and half a second more, so the
        // pictures are set before the table is uncovered.
        After(ConnectingSeconds, () => ConnectingObj.Active = false);

        static void Dress(Picture picture, Bundle? bundle, string folder, string wanted, string usual)
        {
            var path = "assets/_poker/_sprites/room/" + folder;
            // Tries the wanted picture, then the usual one, then keeps what is shown. Without a
            // bundle both searches give null, so the built-in picture stays.
            picture.Sprite = bundle?.FindSprite(path + wanted) ?? bundle?.FindSprite(path + usual) ?? picture.Sprite;
        }
    }

    void PlayTableSound(string clip)
    {
        // Stage.Sounds is consulted only when sound is on.
        if (Hub.SoundToggle == 1)
            SourceForAudio.PlayOneShot(Stage.Sounds[clip]);
    }
}
