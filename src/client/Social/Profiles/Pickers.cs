/*
 * Builds the windows in which a player chooses an avatar or a flag. The owner opens a picker, asks
 * the server for its list and hands the strings to Fill, which stops the spinner and cuts them
 * into rows. A Shelf draws one row by turning each string into a tile, and a click on a tile gives
 * its name or number to the callback that the picker was built with.
 */
using VelvetAce.Rules;

namespace VelvetAce.Client.Social.Profiles;

/// <summary>A window of choices that the server lists. It spins until they have come.</summary>
abstract class Picker : Popup
{
    readonly Spinner spinner = new();
    readonly ListView<string[]> list;
    readonly int across;

    protected Picker(string title, int across, float rowHeight, Func<string, Node> newEntry)
        : base(title, width: 900, height: 572)
    {
        (this.across, Closed) = (across, Sound.PanelClosed);
        Content = list = new("Choices", () => new Shelf(newEntry), rowHeight);
        Body.Add(spinner);
    }

    /// <summary>The list is asked for once.</summary>
    public bool WasAsked { get; set; }

    public void Fill(IEnumerable<string> choices)
    {
        spinner.Active = false;
        // With seven across, sixteen names make rows of 7, 7 and 2; only the last row can be
        // short.
        list.Show(choices.Chunk(across));
    }

    sealed class Shelf(Func<string, Node> newEntry) : Row(Theme.SmallGap), ICell<string[]>
    {
        public void SetData(string[] choices)
        {
            // The earlier tiles go first, so a shelf that is given another row shows that row
            // alone.
            DestroyChildren();
            Justify = Align.Start;
            AddAll(choices.Select(newEntry));
        }
    }
}

sealed class AvatarPicker(Action<string> chosen)
    : Picker(Lang["profile.chooseAvatar"], across: 7, rowHeight: 120, name => Entry(name, chosen))
{
    static Pressable Entry(string name, Action<string> chosen)
    {
        var face = new AvatarView(104);
        face.Show(AvatarInputs.None with { Avatar = name });
        return new Pressable(name, face, () => chosen(name)) { Silent = true, Margin = new(3, 0) }.Sized(104);
    }
}

sealed class FlagPicker(Action<int> chosen)
    : Picker(Lang["profile.chooseFlag"], across: 4, rowHeight: 56, number =>
        Entry(Functions.tryParseInt(number), chosen)
    )
{
    static Pressable Entry(int number, Action<int> chosen)
    {
        // A number without a country gets an empty label, but its tile can still be clicked.
        var name = new Label(Countries.Find(number)?.EnglishName ?? "", Theme.Body.Sized(15).Left)
        {
            Grow = 1,
            MaxLines = 2,
            Fitting = TextFit.Ellipsis,
        };
        var tile = new Panel(new Row(10) { new FlagIcon(36, number), name }, Theme.RowBox)
        {
            Padding = new Insets(10, 0),
        };
        return new Pressable($"Flag{number}", tile, () => chosen(number)) { Silent = true, Lift = 2 }.Sized(198, 52);
    }
}
