/*
 * Holds what the lottery's tabs share: a body that gives way to a spinner while loading, and, for
 * the tabs with lists, a dropdown of lotteries above the rows. Choosing a lottery hands its id to
 * the callback given by the window, which requests that lottery. Fill then turns the reply into
 * options, a selection and rows, with each subclass parsing its own rows through Read.
 */
namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>One tab of the lottery window, which shows a spinner in place of its content while it waits.</summary>
abstract class LotteryPage : Node
{
    readonly Spinner preloader = new();

    protected LotteryPage() => (Grow, Stretch, Children) = (1, Axes.X, [Body, preloader]);

    public bool IsLoading
    {
        set => (Body.Active, preloader.Active) = (!value, value);
    }

    protected Node Body { get; } = new Node().Stretched();

    public static string DateOf(string unixSeconds) => Functions.timestampToDate(Functions.tryParseLong(unixSeconds));

    public abstract void LoadTexts();
}

/// <summary>A tab that lists something of one lottery, which is chosen above the list.</summary>
abstract class LotteryListPage<T> : LotteryPage
{
    readonly Dropdown lotteries;
    /// <summary>
    /// Runs parallel to the dropdown's options: the id at index i belongs to the option at index i.
    /// </summary>
    string[] lotteryIdList = [];

    protected LotteryListPage(string dropdownName, Action<string> choose, Func<ICell<T>> newRow, float rowHeight)
    {
        lotteries = new Dropdown(dropdownName, changed: index => choose(lotteryIdList[index])) { Grow = 1 };
        List = new(dropdownName + "Rows", newRow, rowHeight) { WhenEmpty = Nothing };
        Body.Add(
            new Column(12)
            {
                new Row(Theme.Gap) { Stretch = Axes.X, Children = [Heading, lotteries] },
                List,
            }.Stretched()
        );
    }

    protected Label Heading { get; } = new("", Theme.Heading) { MaxWidth = 260, MaxLines = 1 };
    protected EmptyNotice Nothing { get; } = new("", Glyph.TicketOutline);
    protected ListView<T> List { get; }

    public void Fill(DataObject reply)
    {
        IsLoading = false;
        // Keys count from 1, so a "lottery_count" of 2 reads "lottery_1" and "lottery_2".
        var entries = Enumerable
            .Range(1, reply.GetInt("lottery_count"))
            .Select(number => reply.Require<string[]>($"lottery_{number}"))
            .ToList();
        // The ids are replaced before the options, because the dropdown's callback looks up its
        // index in them.
        lotteryIdList = [.. entries.Select(entry => entry[0])];
        lotteries.Options = [.. entries.Select(Describe)];
        // The index is -1 if "sl" names a lottery that is not in the list.
        lotteries.Selected = Array.IndexOf(lotteryIdList, reply.Text("sl"));
        List.Show(reply.Rows().Select(Read));
    }

    protected abstract T Read(string[] row);

    /// <summary>
    /// Joins name, state and ticket count with dashes and leaves out empty parts. Entry 5 chooses
    /// the state: "3" has ended, "2" is being drawn, anything else is still to come. An upcoming
    /// lottery with "0" tickets therefore shows just its name and draw date.
    /// </summary>
    static string Describe(string[] lottery)
    {
        var (date, held) = (DateOf(lottery[3]), Lang.LotteryYouHaveXTickets.Replace("{t}", lottery[6]));
        var (state, tickets) = lottery[5] switch
        {
            "3" => (
                Lang.LotteryEndedAt.Replace("{t}", date),
                Lang.TicketCountAndWonCount.Replace("{t}", lottery[6]).Replace("{w}", lottery[7])
            ),
            "2" => (Lang.LotteryCurrentlyDrawing, held),
            _ => (Lang.LotteryWillDrawAtDate.Replace("{t}", date), lottery[6] == "0" ? "" : held),
        };
        return string.Join(" - ", new[] { lottery[1], state, tickets }.Where(part => part != ""));
    }
}
