/*
 * Lists the hands in a panel on the left, numbered from 1 for the best. The rows are built once
 * from Examples, with empty names that are collected in a list as they are made.
 * LoadLanguageVariables fills those names later, matching them by position, so the order of
 * Examples, of names and of the level numbers must agree.
 */
namespace VelvetAce.Client.Table.Menus;

/// <summary>The ten hands from best to worst, each with an example whose idle cards are dimmed.</summary>
sealed class HandRankPanel : PanelManager
{
    /// <summary>
    /// Best hand first, since the place in this array gives the rank. Counting is how many cards
    /// from the left make the hand, so those must be written first: in "d10 s10 h14 c7 d3" with 2,
    /// the tens stay bright and the other three are dimmed.
    /// </summary>
    static readonly (string Cards, int Counting)[] Examples =
    [
        ("s14 s13 s12 s11 s10", 5),
        ("h9 h8 h7 h6 h5", 5),
        ("c12 d12 s12 h12 c4", 4),
        ("h13 s13 d13 c7 h7", 5),
        ("d14 d11 d8 d6 d2", 5),
        ("c10 h9 s8 d7 c6", 5),
        ("s8 h8 c8 d13 s3", 3),
        ("h11 c11 s5 d5 c14", 4),
        ("d10 s10 h14 c7 d3", 2),
        ("h14 c11 d8 s5 h2", 1),
    ];

    readonly Label HandRankBaslik = new("", Theme.Title.Sized(24)) { MaxWidth = 330, MaxLines = 1 };
    readonly List<Label> names = [];

    public HandRankPanel()
        : base("HandRank", Anchor.Left, width: 460)
    {
        // NewRow runs while With goes through the sequence, and each run also appends to names.
        // Enumerating it a second time would add labels that belong to no visible row.
        Sheet.Add(
            new Column(4) { new Node { Height = 40 }.With(HandRankBaslik) }
                .With(Examples.Select(NewRow))
                .Stretched()
        );
        Sheet.Add(
            new CloseButton(closePanel) { Silent = true }
                .Sized(38)
                .Docked(Anchor.TopRight, -4, -4)
        );
    }

    /// <param name="handTypes">The hands' names by their level, from 1.</param>
    public void LoadLanguageVariables(IReadOnlyList<string> handTypes)
    {
        HandRankBaslik.Text = Lang.HandTypeTitle;
        // Levels run the other way from places: place 0 takes handTypes[10] and place 9 takes
        // handTypes[1]. The list therefore needs at least 11 entries, and entry 0 is not read.
        foreach (var (place, name) in names.Index())
            name.Text = handTypes[Examples.Length - place];
    }

    ListRow NewRow((string Cards, int Counting) example, int place)
    {
        var name = new Label("", Theme.Strong.Left) { Grow = 1, Height = 46 };
        names.Add(name);
        var cards = example
            .Cards.Split(' ')
            .Select(
                (code, index) =>
                    new Picture($"Cards/{code}") { Alpha = index < example.Counting ? 1 : 0.35f }.Sized(35, 49)
            );
        var rank = new Label($"{place + 1}", Theme.Amount) { Width = 22 };
        return new ListRow(rank, name, new Row(3).With(cards))
        {
            Height = 57,
            Index = place,
            Accent = place < 3 ? Theme.Gold : null,
        };
    }
}
