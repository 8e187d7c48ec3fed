/*
 * Builds a game's card once and fills it in from the hub's current settings. The constructor lays
 * out the picture, texts and button, leaving the words empty; populate then decides whether the
 * game is open and sets texts, colours, picture and visibility to match. It can be called again
 * whenever those settings or the language change.
 */
namespace VelvetAce.Client.Lobby.Games.Modes;

/// <summary>One of the five games on the lobby's first screen.</summary>
sealed class ModeCard : GameCard
{
    public const string Texas = "Texas";
    public const string Omaha = "Omaha";
    public const string SitnGo = "SitnGo";
    public const string Slots = "Slots";
    public const string Private = "Private";

    readonly CardColors colors;
    readonly Glow floorLight;
    readonly Picture picture;
    readonly Label title;
    readonly Label tagline;
    readonly Button btnEnter;
    readonly Label whyClosed;

    public ModeCard(string modeName, CardColors colors, Action clicked)
        : this(modeName, colors, clicked, featured: modeName == Texas) { }

    /// <summary>
    /// Takes featured as a parameter because the base constructor needs it for the size before any
    /// field of this class can be set.
    /// </summary>
    ModeCard(string modeName, CardColors colors, Action clicked, bool featured)
        : base("Mode" + modeName, colors, featured ? 296 : 208, featured ? 452 : 412, featured ? 138 : 128, clicked)
    {
        (ModeName, this.colors, Frame.Featured) = (modeName, colors, featured);
        // Distance from the card's top to its foot, from which the lines below are measured: 452 -
        // 138 = 314 for the featured card, so its title is centred at 351, and 412 - 128 = 284 for
        // the others.
        var footTop = Height - Frame.Foot;
        // Added to the card and not to its frame, then sent to the back, so that the frame is
        // drawn over the light.
        floorLight = Add(new Glow(colors.Light.Faded(0.4f), Width * 1.15f, 68).At(0, -Height / 2 - 9));
        floorLight.SendToBack();
        picture = Frame.Add(new Picture(imgActive).At(0, 60));
        title = AddLine("", Theme.CardTitle.Sized(featured ? 28 : 26), footTop + 37);
        tagline = AddLine("", Theme.CardTagline, footTop + (featured ? 65 : 62));
        btnEnter = featured ? AddAction(Theme.Primary, 200, 38) : AddAction(Theme.Quiet, 120, 32);
        btnEnter.TextSize = featured ? 18 : 16;
        // Shares the foot with the button; populate fills this line only when the button is
        // hidden.
        whyClosed = AddLine("", Theme.Overline.Colored(Theme.Gold), footTop + 95);
        Snow = Frame.Add(
            new Picture("Modes/Snow") { Fitting = PictureFit.Stretch }
                .InBox(-8, -13, Width + 16, 56)
                .Hidden()
        );
    }

    public string ModeName { get; }
    public Picture Snow { get; }
    /// <summary>
    /// Read from the button, so it follows the latest populate and needs no flag of its own.
    /// </summary>
    public bool IsOpen => btnEnter.Active;

    string imgActive => "Modes/" + ModeName;
    string imgPassive => imgActive + "Closed";

    public void populate()
    {
        // Texas is open in every case, while the others depend on the hub. The last arm serves
        // Private, and would also take any name not listed above it.
        var (name, open, action) = ModeName switch
        {
            Texas => (Lang.ModeNameTexas, true, Lang.ModePlay),
            Omaha => (Lang.ModeNameOmaha, Hub.omaha == 1, Lang.ModePlay),
            SitnGo => (Lang.ModeNameSitnGo, Hub.sitngo == 1, Lang.ModeJoin),
            Slots => (Lang.ModeNameSlots, Hub.slots == 1, Lang.ModeEnter),
            _ => (Lang["games.private"], Hub.UserCanEnterToPrivateRooms, Lang.ModePlay),
        };
        (title.Text, tagline.Text) = (name, Lang["games.tagline" + ModeName]);
        (btnEnter.Text, btnEnter.Active) = (open ? action : "", open);
        whyClosed.Text =
            open ? ""
            : ModeName == Private ? Lang["games.byApplication"]
            : Lang.ModeComingSoonButton;
        // Most players see the private card closed, and it should still invite them.
        var closedColors = ModeName == Private ? Theme.PlumCard : Theme.ClosedCard;
        // A closed game has a picture of its own, such as "Modes/OmahaClosed" in place of
        // "Modes/Omaha".
        picture.Show(open ? imgActive : imgPassive);
        (Frame.Colors, floorLight.Active) = (open ? colors : closedColors, open);
        // Private has two separate conditions: the feature being off removes the card, while a
        // player without access still sees it, closed.
        Active = ModeName != Private || Hub.PrivateRoomsEnabled;
        if (!open || ModeName == Private)
            BringToFront();
    }

    /// <summary>
    /// Dims the card and lets clicks pass it by. populate changes neither value, so the card stays
    /// out of reach when it is filled in again.
    /// </summary>
    public void PutOutOfReach() => (IgnoresPointer, Tint) = (true, Theme.OutOfReach);
}
