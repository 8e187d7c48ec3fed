/*
 * Lays out samples of the controls in three columns over the hall, with a toast at the bottom.
 * Buttons and Inputs fill a framed window each, and Displays stands on the bare background. The
 * pieces are built once in the constructor with fixed sample values, and no handlers are attached,
 * so a change of theme or control can be judged by eye.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using Glyph = Material.Icons.MaterialIconKind;

namespace VelvetAce.Tools.Scenes.Samples;

/// <summary>Every small piece of the look on one screen.</summary>
sealed class ControlSheet : Node
{
    public ControlSheet()
    {
        Stretch = Axes.Both;
        Add(new Hall());
        // The columns are 400 wide with 16 between them: 24 + 400 + 16 = 440, and 440 + 400 + 16 =
        // 856. A new width means moving the columns to its right. The padding of 24 on both sides
        // leaves 352 inside the frame.
        Add(
            new WindowFrame { Padding = 24 }
                .With(Buttons().Stretched())
                .InBox(24, 20, 400, 620)
        );
        Add(
            new WindowFrame { Padding = 24 }
                .With(Inputs().Stretched())
                .InBox(440, 20, 400, 620)
        );
        Add(Displays().InBox(856, 20, 400, 620));
        Add(new ToastFrame("You don’t have enough chips for this buy-in.").Docked(Anchor.Bottom, y: 14));
    }

    /// <summary>
    /// Runs through the button styles and then the states: with an icon, disabled, with a caption
    /// too long for its width, low, round, and as bare icons with a legend or badge. The gold
    /// button is 352 wide, the full width inside the frame.
    /// </summary>
    static Column Buttons() =>
        new(Theme.Gap)
        {
            new Label("Buttons", Theme.Title),
            new Divider(),
            new Button("Gold", "Play as guest", Theme.Primary) { Icon = Glyph.Account }.Sized(352, 58),
            Pair(new("Green", "Buy chips", Theme.Positive), new("Red", "Fold", Theme.Danger)),
            Pair(new("Blue", "Call 120K", Theme.Info), new("Quiet", "Not now", Theme.Quiet)),
            Pair(new("Light", "Light", Theme.Light), new("Dark", "Dark", Theme.Dark) { Icon = Glyph.Key }),
            Pair(
                new("Off", "Disabled", Theme.Primary) { Interactable = false },
                new("Long", "A caption far too long for one line", Theme.Quiet)
            ),
            new Row(Theme.Gap)
            {
                new Button("Small", "Join", Theme.Positive) { Height = 34 },
                new Button("Pill", "Buy chips", Theme.Positive.Round) { Icon = Glyph.PlusThick, Height = 38 },
            },
            new Divider("or"),
            new Row(Theme.LargeGap)
            {
                new IconButton("Menu", Glyph.Menu) { Legend = "Menu" },
                new IconButton("Friends", Glyph.AccountMultiple) { Legend = "Friends" }.With(new Badge(12).OnCorner()),
                new IconButton("More", Glyph.PlusThick, style: Theme.Primary),
                new CloseButton(),
            },
            new Spacer(8),
        };

    /// <summary>
    /// Two buttons of 170 and the gap of 12 make 352, so a pair lines up with the single wide
    /// button above it.
    /// </summary>
    static Row Pair(Button left, Button right) => new(12) { left.Sized(170, 48), right.Sized(170, 48) };

    static Column Inputs()
    {
        // Both seat boxes are given this one group, which ties them together as a single choice;
        // Nine starts as the chosen one.
        var seats = new ToggleGroup();
        var tabs = new Tabs(new Tab("First", "Friends"), new Tab("Second", "Requests"), new Tab("Third", "Gifts"));
        // The tabs are kept in a variable so that the badge can be set on the second one,
        // Requests, before they join the column.
        tabs[1].Badge.Count = 3;
        // Several controls are given a value so that both states can be compared, such as one
        // switch on and one off. The dropdown's captions put the second item of each pair first,
        // as "(+code) name". The progress bar's text is separate from its value and has to be
        // changed with it: 1240 / 2000 = 0.62.
        return new(14)
        {
            new Label("Choices", Theme.Title),
            tabs,
            new TextField("Mail", "E-mail address", Glyph.Email),
            new TextField("Password", glyph: Glyph.Lock) { Masked = true, Text = "sample text" },
            new Dropdown("Country", [.. Functions.ListeAlanKodlari().Select(pair => $"(+{pair[1]}) {pair[0]}")])
            {
                Selected = 120,
            },
            new ListRow(
                new Label("Sound effects", Theme.Body.Left) { Grow = 1 },
                new Switch("Music"),
                new Switch("Sound") { IsOn = true }
            ),
            new Row(Theme.LargeGap)
            {
                new CheckBox("Rebuy", "Auto rebuy") { IsOn = true },
                new CheckBox("TopOff", "Auto top-off"),
            },
            new Row(Theme.LargeGap)
            {
                new CheckBox("Five", "5 seats") { Group = seats },
                new CheckBox("Nine", "9 seats") { Group = seats, IsOn = true },
            },
            new Slider("BuyIn", 80) { Value = 50 },
            new ProgressBar { Value = 0.62f, Text = "1240 / 2000" },
            new ProgressBar(Theme.GreenBar) { Value = 0.3f, Height = 12 },
        };
    }

    static Column Displays()
    {
        // The avatar is built ahead of the column because its picture is chosen by a call, which
        // does not fit in the initializer.
        var avatar = new AvatarFrame(84) { Flag = 180, Level = "24" };
        avatar.Picture.Show("avatars/avatar_6");
        return new(Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                // Two cards of 192 take 384 of the column's 400, which leaves 16 for the gap
                // between them. One is featured and one is not, to show the difference.
                Card(Theme.AmberCard, "Art/Trophy", "SIT&GO", true),
                Card(Theme.BlueCard, "Art/Cards", "OMAHA", false),
            },
            new Panel(
                new Row(Theme.LargeGap) { avatar, new AvatarFrame(64, Theme.PlainRim), new Spinner(), new Badge(3) }
            )
            {
                // The panel takes the width of the column instead of shrinking to its content, as
                // does the well below.
                Stretch = Axes.X,
            },
            new Pill(new ChipAmount(48_250_000, Theme.BigAmount)) { Style = Theme.GoldPillBox, Height = 50 },
            new Well(
                new Column(4)
                {
                    new Label("Overline", Theme.Overline),
                    new Label("Heading", Theme.Heading),
                    new Label("A caption under it", Theme.Caption),
                }
            )
            {
                Stretch = Axes.X,
            },
        };
    }

    /// <summary>
    /// The title names the control and is printed on the card as well, so two cards with the same
    /// title would share a name. Both labels are docked 44 and 22 from the bottom, within the foot
    /// of 100.
    /// </summary>
    static Pressable Card(CardColors colors, string art, string title, bool featured) =>
        new Pressable(
            title,
            new CardFrame(colors)
            {
                Foot = 100,
                Featured = featured,
                Children =
                [
                    new Picture(art).Sized(140).At(0, 46),
                    new Label(title, Theme.Title).Docked(Anchor.Bottom, y: 44),
                    new Label("One table, one winner", Theme.Paragraph.Sized(14)).Docked(Anchor.Bottom, y: 22),
                ],
            }
        ).Sized(192, 288);
}
