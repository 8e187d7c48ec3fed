/*
 * Draws the user interface of one themed machine: its bar, buttons, switches, icons and pop-up
 * windows. The theme given to the constructor supplies the ground colour, the vase and the frieze,
 * while the other colours are fixed here. Sprites gathers the pictures under short names, and
 * ThemedSlots.Skin puts the folder in front of them. The shared drawings are static, so they can
 * be used without a theme. Apart from the bar, shapes are laid out about their middle and put on a
 * canvas somewhat larger than themselves, which leaves room for strokes and shadows.
 */
namespace VelvetAce.Content.Sets.Slots;

/// <summary>The bar, buttons and windows of a themed machine, in its colours.</summary>
sealed class SlotControlsArt(SlotTheme theme)
{
    public static readonly Hue Yellow = new("#FFE88A", "#E0A62E", DarkGold);
    static readonly Hue Green = new("#45D45A", "#1E9632", "#0F5A1C");
    public static readonly Hue Blue = new("#4C9BE6", "#2767A6", "#143B63");

    Hue Ground => theme.Ground;

    // Egypt's panel is laid out wider, with its Spin button inside the bar.
    bool IsWide => theme is EgyptTheme;

    /// <summary>
    /// The names are the same for each theme, but the long button, the panel and the Spin button
    /// change size with IsWide. A canvas and the shape on it must change together: the wide long
    /// button is 254 across for a well of 250.
    /// </summary>
    public IEnumerable<Sprite> Sprites() =>
        [
            new("Bar", 1280, 108, Bar(Ground)),
            Sprite.Centred(
                "LongButtonNormal",
                IsWide ? 254 : 216,
                66,
                Well(IsWide ? 250 : 212, Ground) + Chip(IsWide ? -97 : -79, 0, 16, ChipColour.Red)
            ),
            Sprite.Centred("Panel", IsWide ? 214 : 232, 66, Well(IsWide ? 210 : 228, Ground)),
            .. Button("SquareButton", 44, 44, 22, Ground),
            .. Button("MaxBetButton", 76, 59, 14, Yellow),
            .. Button("AutoSpinButton", 80, 59, 14, Blue),
            .. Button("PlusButton", 44, 44, 12, Yellow, Icon(MaterialIconKind.PlusThick, 0, 0, 22, Brown)),
            .. Button("MinusButton", 44, 44, 12, Yellow, Icon(MaterialIconKind.MinusThick, 0, 0, 22, Brown)),
            .. Button(
                "ExitButton",
                44,
                44,
                22,
                Ground,
                Circle(0, 0, 22).Stroke(GoldRim, 2) + Icon(MaterialIconKind.CloseThick, 0, 0, 22, White)
            ),
            .. States("Button", 236, 84, Jewel(216, 62)),
            .. IsWide
                ? States("SpinButton", 144, 92, Jewel(124, 70))
                : States("SpinButton", 176, 176, Glow(0, 0, 88, "#8CFF8A88") + Jewel(126, 126)),
            Sprite.Centred("ToggleButtonOn", 92, 48, Switch(Green, 20)),
            Sprite.Centred("ToggleButtonOff", 92, 48, Switch(Ground, -20)),
            Glyph("IconMenu", MaterialIconKind.Menu),
            Glyph("IconSettings", MaterialIconKind.Cog),
            Glyph("IconQuit", MaterialIconKind.Home),
            Glyph("IconRules", MaterialIconKind.FormatListBulletedSquare),
            Sprite.Centred("vase", 84, 84, theme.Vase()),
            Window("AboutPopUp", 560, 340, Shape.Empty),
            Window("SettingsPopUp", 480, 340, Shape.Empty),
            Window(
                "FreeSpinPopUp",
                600,
                420,
                (Glow(0, 0, 110, "#FFE88A55") + Noto("wing", 0, 0, 150).Shadow()).At(176, -30).Mirrored()
            ),
            Window("JacpotPopUp", 720, 420, Noto("crown", 0, -78, 120).Shadow() + Hoard().At(0, 142)),
            Sprite.Centred("TitleFreeSpin", 400, 84, Ornaments.Ribbon(78, Hue.Green).Scale(2)),
            Sprite.Centred("Wheel6Part", 380, 380, BonusWheelArt.Face(theme)),
        ];

    /// <summary>A heap of chips and coins, standing on the origin.</summary>
    public static Shape Hoard() =>
        Group(
            ChipStack(-60, 0, 30, 6, ChipColour.Blue),
            ChipStack(60, 0, 30, 5, ChipColour.Purple),
            ChipStack(0, 4, 30, 8, ChipColour.Red),
            ChipStack(-104, 14, 30, 3, ChipColour.Green),
            ChipStack(104, 14, 30, 2, ChipColour.Gold),
            ChipStack(-34, 24, 30, 3, ChipColour.Gold),
            Coin(38, 14, 22).Shadow(2, 2),
            Sparkle(-96, -44, 9),
            Sparkle(84, -60, 11)
        );

    /// <summary>
    /// Drawn from the top left corner, not the middle. The top 16 is a shadow that deepens towards
    /// the bar, the bar itself fills 16 to 108, and the gold line from 14 to 18 covers the seam
    /// between them.
    /// </summary>
    public static Shape Bar(Hue ground) =>
        Group(
            Rect(0, 0, 1280, 16, 0, Vertical("#00000000", "#00000077")),
            Rect(0, 16, 1280, 92, 0, Vertical(ground.Mid.Mix(ground.Dark, .3), ground.Dark)),
            Rect(0, 14, 1280, 4, 0, PolishedGold)
        );

    /// <summary>
    /// The height is fixed at 62, so the canvases of 66 keep 2 free above and below for the half of
    /// the stroke that falls outside.
    /// </summary>
    public static Shape Well(double width, Hue ground) =>
        Rect(-width / 2, -31, width, 62, 16, Vertical(ground.Dark.Mix(Black, .6), ground.Dark.Mix(ground.Light, .15)))
            .Stroke(ground.Light, 1.5);

    /// <summary>
    /// The canvas is 64 larger each way than the window, which leaves 32 on each side for the
    /// shadow. The rays are clipped to the body, and the gold frame comes last so that it lies over
    /// their cut edge and over the contents.
    /// </summary>
    Sprite Window(string name, double width, double height, Shape contents)
    {
        var (x, y) = (-width / 2, -height / 2);
        var body = Rect(
            x,
            y,
            width,
            height,
            24,
            Radial([Ground.Light.Mix(Ground.Mid, .4), Ground.Mid + "@.45", Ground.Dark], cy: .4, radius: .8)
        );
        // The band is the largest multiple of 21 that leaves at least 56 of the width free: a
        // window of 480 gets 420, starting at x -210. It is 14 high and starts 30 above the bottom
        // edge, so 16 stay clear beneath it.
        var frieze = Math.Floor((width - 56) / 21) * 21;
        return Sprite.Centred(
            name,
            width + 64,
            height + 64,
            Group(
                body.Shadow(6, 10, "#000000CC"),
                Rays(0, -20, width * .62, 24, "#FFFFFF24").Clip(body),
                theme.Frieze(frieze).At(-frieze / 2, -y - 30).Opacity(.7),
                contents,
                GoldFrame(x, y, width, height, 24, 4)
            )
        );
    }

    /// <summary>
    /// Width and height are those of the face; the sprites come out 16 wider and 20 higher, so a
    /// button of 76 by 59 fills a canvas of 92 by 79. A dark copy 3 lower gives the button its
    /// thickness. The highlight is inset by .75, half its stroke, so that its outer edge meets the
    /// edge of the face.
    /// </summary>
    public static Sprite[] Button(
        string name,
        double width,
        double height,
        double radius,
        Hue hue,
        Shape? glyph = null
    ) =>
        States(
            name,
            width + 16,
            height + 20,
            Group(
                Rect(-width / 2, -height / 2 + 3, width, height, radius, hue.Dark).Shadow(2, 2),
                Rect(-width / 2, -height / 2, width, height, radius, Vertical(hue.Light, hue.Mid)),
                Rect(-width / 2 + .75, -height / 2 + .75, width - 1.5, height - 1.5, radius)
                    .Stroke(Vertical("#FFFFFF88", "#FFFFFF00@.4"), 1.5),
                glyph ?? Shape.Empty
            )
        );

    /// <summary>
    /// Both states share one face and one canvas size, so swapping them moves nothing. The hover
    /// picture is the same face at .8 brightness.
    /// </summary>
    static Sprite[] States(string name, double width, double height, Shape face) =>
        [
            Sprite.Centred(name + "Normal", width, height, face),
            Sprite.Centred(name + "Hover", width, height, face.Brightness(.8)),
        ];

    /// <summary>
    /// The green face is inset 7 on each side, so both measures must be well above 14. The gloss
    /// scales with the height instead: at 216 by 62 it is about 186 wide and runs from y -23.6 to
    /// -1.2, ending just above the middle.
    /// </summary>
    public static Shape Jewel(double width, double height) =>
        Group(
            Rect(-width / 2, -height / 2, width, height, height, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 2.5),
            Rect(
                    -width / 2 + 7,
                    -height / 2 + 7,
                    width - 14,
                    height - 14,
                    height,
                    Vertical("#7AF07C", "#2FBD42", "#15802A")
                )
                .Stroke("#0B4516", 2),
            Rect(
                -width / 2 + height * .24,
                -height * .38,
                width - height * .48,
                height * .36,
                height,
                Vertical("#FFFFFF77", "#FFFFFF00")
            )
        );

    /// <summary>
    /// The track ends at 42 and the knob has radius 16, so a knobX of 20 or -20 leaves 6 between
    /// the knob and the end.
    /// </summary>
    static Shape Switch(Hue track, double knobX) =>
        Rect(-42, -20, 84, 40, 20, Vertical(track.Dark, track.Mid)).Stroke(GoldRim, 2)
        + Circle(knobX, 0, 16, PolishedGold).Shadow(1.5, 1.5);

    /// <summary>
    /// The folder is part of the name, so Skin turns IconMenu into a path such as
    /// Slots/GREEK/uisprites/ikons/IconMenu.
    /// </summary>
    static Sprite Glyph(string name, MaterialIconKind kind) =>
        Sprite.Centred("ikons/" + name, 26, 26, Icon(kind, 0, 0, 24, White));
}
