/*
 * Builds two sheets for judging by eye how the engine draws: one of text in many scripts and
 * fittings, one of particles, a glowing line and a lightning bolt. Text places the Scripts and
 * Fitting panels side by side; both are made by Page from rows that Sample captions. Neither scene
 * calls Shoot; each only leaves its sheet on show.
 */
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Effects;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;

namespace VelvetAce.Tools.Scenes;

static class TextSheets
{
    /// <summary>
    /// Shared by the wrapped, cut and selected samples, so that they differ by their settings and
    /// not by their words.
    /// </summary>
    const string Sentence = "The dealer splits the side pot between the two best hands";

    [Gallery("sheet-text")]
    static void Text(Studio studio)
    {
        var sheet = studio.Show(() =>
            new Node { new Hall(), Scripts().InBox(40, 40, 590, 640), Fitting().InBox(650, 40, 590, 640) }.Stretched()
        );
        // Meant for the "Selected" field, the first of the three text fields on the sheet; a text
        // field added in an earlier row could take its place. Focus comes first because the key
        // presses below go to the focused field.
        sheet.Find<TextField>()!.Focus();
        // Each press extends the selection one word to the left. From the end of the text, two
        // presses select "best hands".
        for (var word = 0; word < 2; word++)
            studio.Bare.Press(Key.Left, Modifiers.Shift | Modifiers.Control);
    }

    /// <summary>
    /// The polyline's points lie around its own centre, so AtPoint moves it as a whole: x from -220
    /// to 220 placed at 330 spans 110 to 550. The bolt takes its two ends as stage points and needs
    /// no AtPoint.
    /// </summary>
    [Gallery("sheet-effects")]
    static void Effects(Studio studio) =>
        studio.Show(() =>
            new Node
            {
                new Hall(),
                new Particles(Sparks).AtPoint(250, 200),
                new Particles(Coins).AtPoint(640, 360),
                new Particles(Confetti).AtPoint(1020, 180),
                new Polyline(
                    [new(-220, 70), new(-110, -70), new(0, 70), new(110, -70), new(220, 70)],
                    new(Theme.Bad, 8, Glow: 5, Core: 3)
                ).AtPoint(330, 550),
                new LightningBolt(Theme.Blue) { From = Stage.Point(680, 500), To = Stage.Point(1180, 600) },
            }
        );

    /// <summary>
    /// Sets a Burst of 60 and no Rate, where Coins sets a Rate and no Burst. Confetti builds on
    /// this style, so a change here can reach both.
    /// </summary>
    static ParticleStyle Sparks =>
        new()
        {
            Burst = 60,
            Speed = (60, 340),
            Drag = 1.2f,
            Life = (0.8f, 1.4f),
            Colors = [Theme.Gold, Theme.White],
        };

    /// <summary>
    /// A property and not a stored field, because the sprites come from Stage.Current, which is
    /// read when the sheet is built.
    /// </summary>
    static ParticleStyle Coins =>
        new()
        {
            Sprites = [Stage.Current.Sprites["Chips/Coin"], Stage.Current.Sprites["Chips/Red"]],
            Rate = 45,
            Life = 1.4f,
            Direction = (65, 115),
            Speed = (560, 760),
            Gravity = 900,
            Size = (28, 40),
            Rotation = (0, 360),
            Tumble = (100, 400),
        };

    /// <summary>
    /// Keeps the Burst, Speed, Drag and Life of Sparks and replaces its Colors.
    /// </summary>
    static ParticleStyle Confetti =>
        Sparks with
        {
            Sprites = [ParticleShapes.Confetti],
            Colors = [Theme.Gold, Theme.Good, Theme.Bad, Theme.Silver],
            Gravity = 160,
            Size = (10, 16),
            Rotation = (0, 360),
            Tumble = (200, 500),
        };

    /// <summary>
    /// The samples hold cases that break easily: emoji made of several code points, Turkish dotted
    /// and dotless i, Arabic with Western digits inside, and Thai marks stacked above letters.
    /// </summary>
    static Panel Scripts() =>
        Page(
            new Label("BIG WIN $1,250,000", Theme.Display),
            new Label(
                "250K",
                Theme.Heading.Sized(34) with
                {
                    Weight = 900,
                    Outline = new(Theme.Violet, 4),
                    Shadow = new(Theme.Gold, 6),
                }
            ),
            Sample("Suits, emoji", "A♠ K♥ Q♦ J♣  😀 👍🏽 ❤️ 🇹🇷"),
            Sample("Turkish", "Şanslı çark, İĞNE, ödül, çekiliş"),
            Sample("Russian", "Добро пожаловать за стол"),
            Sample("Arabic", "لقد ربحت 1,500 رقاقة!"),
            Sample("Thai", "ยินดีต้อนรับสู่โต๊ะโป๊กเกอร์"),
            Sample("Chinese", "欢迎来到牌桌"),
            Sample("Japanese", "テーブルへようこそ"),
            Sample("Korean", "테이블에 오신 것을 환영합니다")
        );

    /// <summary>
    /// Rows are best read in pairs. "Literal" has tags like those of "Markup" but leaves IsMarkup
    /// unset, so they stay plain text; "Shrunk" and "Cut" both allow one line, but only "Cut" asks
    /// for an ellipsis.
    /// </summary>
    static Panel Fitting() =>
        Page(
            Sample(
                "Markup",
                new Label(
                    "<color=#3d4>Ada</color> wins <b><color=gold>12K</color></b><br>See the <link=rules>rules",
                    Theme.Body.Left
                )
                {
                    IsMarkup = true,
                }
            ),
            Sample("Literal", new Label("<color=red>Ada</color> <b>", Theme.Body.Left)),
            Sample("Wrapped", new Well(new Label(Sentence, Theme.Body))),
            Sample(
                "Shrunk",
                new Well(new Label("Straight flush, ace high, wins it all", Theme.Heading) { MaxLines = 1 })
            ),
            Sample("Cut", new Well(new Label(Sentence, Theme.Body.Left) { MaxLines = 1, Fitting = TextFit.Ellipsis })),
            Sample("Selected", new TextField("Lines") { MultiLine = true, Text = Sentence }),
            Sample("Masked", new TextField("Password") { Masked = true, Text = "a long secret" }),
            Sample("Empty", new TextField("Name", "Your name"))
        );

    static Panel Page(params Node[] rows) => new(new Column(Theme.Gap) { Children = rows });

    static Row Sample(string caption, string text) => Sample(caption, new Label(text, Theme.Body.Sized(24).Left));

    static Row Sample(string caption, Node sample)
    {
        // Changes the node passed in: it takes the width left beside the caption, whose fixed 130
        // makes the samples start at the same x in each row.
        sample.Grow = 1;
        return new Row(Theme.Gap)
        {
            Stretch = Axes.X,
            Children = [new Label(caption, Theme.Overline.Left) { Width = 130 }, sample],
        };
    }
}
