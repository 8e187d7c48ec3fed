/*
 * Turns each slot theme into a full set of named assets and adds the pictures that the machines
 * have in common. For one theme, Skin joins the scene, the controls from SlotControlsArt and the
 * keyframes of the winning symbols, and puts the theme's root folder before their names. Assets
 * yields the Greek skin directly, while Download wraps the other skins in a bundle. The three
 * symbol lists drive both the drawings and the motions, so a symbol added to one of them also
 * needs a drawing from each theme.
 */
namespace VelvetAce.Content.Sets.Slots;

/// <summary>Lays every theme out under the same paths: the built-in one as loose files, the others as bundles.</summary>
sealed class ThemedSlots : IContentSet
{
    static readonly string[] Highs = ["Sigma", "Psi", "Alpha", "Beta"];
    static readonly string[] Suits = ["Heart", "Diamond", "Spade", "Club"];
    /// <summary>
    /// The name with its space goes to theme.Symbol and into the sprite's path, but WinMotions
    /// removes the space: "symbols/Free Spin" goes with "FreeSpin/FreeSpinanim.prefab".
    /// </summary>
    static readonly string[] Specials = ["Free Spin", "Wild", "Bonus", "Scatter", "Jackpot"];

    public IEnumerable<Asset> Assets() =>
        [
            .. Skin(new GreekTheme(), "Slots/GREEK"),
            Download(new EgyptTheme()),
            Download(new AtlantisTheme()),
            Sprite.Backdrop("BackgroundDayGreek", new GreekTheme().Sky(night: false)),
            JackpotTitle("jackpot"),
            Sprite.Centred("Slots/WinCell", 172, 162, WinCell()),
            Sprite.Centred("Slots/Star", 28, 28, Sparkle(0, 0, 12, White)),
            Sprite.Centred("Slots/Coin", 48, 48, Coin(0, 0, 23)),
            Sprite.Centred("Slots/Hoard", 300, 170, SlotControlsArt.Hoard().At(0, 30)),
            Sprite.Centred("Slots/TitleBigWin", 400, 84, Ornaments.Ribbon(78, Hue.Orange).Scale(2)),
        ];

    /// <summary>
    /// Only the bundle's own name is put in lower case; the paths inside keep the case of
    /// theme.Name.
    /// </summary>
    static Bundle Download(SlotTheme theme) =>
        new("slot_" + theme.Name.ToLowerInvariant(), Skin(theme, "assets/_poker/_sprites/slots/" + theme.Name));

    /// <summary>
    /// Records are copied by the with expressions, so Scene and SlotControlsArt can use short names
    /// and need not know the root. The groups of symbols differ in how they move: the suits only
    /// swell, the others also turn.
    /// </summary>
    static IEnumerable<Asset> Skin(SlotTheme theme, string root) =>
        [
            .. Scene(theme).Select(sprite => sprite with { Name = $"{root}/_scenesprites/{sprite.Name}" }),
            .. new SlotControlsArt(theme)
                .Sprites()
                .Select(sprite => sprite with { Name = $"{root}/uisprites/{sprite.Name}" }),
            .. WinMotions(root, Highs, """{"scale":[1,1.1,1.04,1.1,1],"turn":[0,-9,0,9,0]}"""),
            .. WinMotions(root, Suits, """{"scale":[1,1.2,1.05,1.16,1],"turn":[0,0,0,0,0]}"""),
            .. WinMotions(root, Specials, """{"scale":[1,1.12,1.12,1.12,1],"turn":[0,4,-4,4,0]}"""),
        ];

    /// <summary>
    /// Frame pieces come from the theme in canvas positions with x about their middle, so each is
    /// shifted here into its own picture.
    /// </summary>
    static IEnumerable<Sprite> Scene(SlotTheme theme)
    {
        yield return Sprite.Backdrop("BackgroundDayGame", theme.Sky(night: false)) with
        {
            Lossless = true,
        };
        yield return Sprite.Backdrop("BackgroundNightGame", theme.Sky(night: true)) with
        {
            Lossless = true,
        };
        if (theme is EgyptTheme)
            yield return Sprite.Backdrop("Egypt", theme.Sky(night: true) + Vignette()) with
            {
                Lossless = true,
            };
        // Half of 1072 brings the middle to x 536. The plate is added here because the theme's
        // roof comes without it; at y 99 it covers 67 to 131.
        yield return new("Roof", 1072, 184, (theme.Roof() + CounterPlate(theme.Ground).At(0, 99)).At(536, 0));
        // The column runs from y 168 to 596, so moving it up by 166 puts it at 2 to 430 and leaves
        // 2 free at both ends of the 432.
        yield return new("Column", 116, 432, theme.Column().At(58, -166));
        yield return new("Upstairs", 1040, 36, theme.Stairs().At(520, -594));
        // The opaque flag rests on the first rectangle in Centre, which fills the whole 880 by
        // 440. Change the two sizes together.
        yield return Sprite.Centred("Center", 880, 440, Centre(theme)) with
        {
            Opaque = true,
            Lossless = true,
        };
        yield return JackpotTitle("TitleJackpot");
        // The cast gives the collection expression a type, which foreach with var cannot supply.
        foreach (var name in (string[])[.. Highs, .. Suits, .. Specials])
        {
            yield return Sprite.Centred("symbols/" + name, 148, 136, theme.Symbol(name));
            // The canvas is 40 higher than the sharp symbol's, which leaves 20 above and 20 below
            // for the smear.
            yield return Sprite.Centred($"symbols/{name}Blur", 148, 176, theme.Symbol(name).Smear(9));
        }
    }

    /// <summary>One second of a winning symbol's dance, as evenly spaced keyframes.</summary>
    static IEnumerable<Asset> WinMotions(string root, string[] symbols, string keyframes) =>
        symbols
            .Select(name => name.Replace(" ", ""))
            .Select(name => PlainFile.OfText($"{root}/prefabs/{name}/{name}anim.prefab", keyframes));

    /// <summary>A ribbon for the game to write on.</summary>
    static Sprite JackpotTitle(string name) => Sprite.Centred(name, 400, 100, Ornaments.Ribbon(70, Hue.Red).Scale(2.3));

    /// <summary>
    /// The ground-coloured plate is smaller than the gold one by 5 above and below and by 6 at the
    /// points, and that difference is the visible rim.
    /// </summary>
    static Shape CounterPlate(Hue ground) =>
        Figure("M-160-32H160L180 0L160 32H-160L-180 0Z", PolishedGold).Stroke(Brown, 1.5).Shadow(4, 5)
        + Figure(
            "M-157-27H157L174 0L157 27H-157L-174 0Z",
            Vertical(ground.Dark.Mix(Black, .4), ground.Mid.Mix(ground.Dark, .4))
        );

    /// <summary>It takes in the top step, so that it is opaque and costs a frame no more than a copy.</summary>
    static Shape Centre(SlotTheme theme) =>
        Group(
            Rect(-440, -220, 880, 440, 0, Vertical(theme.Ground.Dark, theme.Ground.Mid.Mix(theme.Ground.Dark, .3))),
            theme.Stairs().At(0, -386),
            Rect(-381, -215, 762, 430, 14, PolishedGold).Stroke(Brown, 1.5).Shadow(4, 8),
            Rect(-373, -207, 746, 414, 8, "#2A1402"),
            Repeat(5, i => Reel(theme.Ground, 148).At(-370 + i * 148, -204)),
            Repeat(4, i => Rect(-223.5 + i * 148, -204, 3, 408, 0, Vertical("#7A4E0C", BrightGold, "#7A4E0C")))
        );

    /// <summary>
    /// Drawn from its top left corner. Five reels of 148 make 740, from -370 to 370, and the height
    /// of 408 holds three symbol cells of 136.
    /// </summary>
    static Shape Reel(Hue ground, double width)
    {
        var shoulder = ground.Mid.Mix(ground.Dark, .3);
        return Rect(0, 0, width, 408, 0, Vertical(ground.Dark, shoulder, ground.Mid, shoulder, ground.Dark))
            + Rect(0, 0, width, 408, 0, Horizontal("#00000055", "#00000000@.15", "#00000000@.85", "#00000055"));
    }

    static Shape WinCell()
    {
        // The cell serves as both picture and clip, so the rays, which reach 110, stop at its
        // edge. The canvas of 172 by 162 leaves 16 all round for the halo.
        var cell = Rect(-70, -65, 140, 130, 12, Radial(["#FFFBE0", "#FFC83C@.6", "#E07A14"], radius: .72));
        return Group(
            cell.Halo("#FFC23C", 6),
            Rays(0, 0, 110, 18, "#FFFFFFCC").Clip(cell),
            Rect(-70, -65, 140, 130, 12).Stroke(PaleGold, 3)
        );
    }
}
