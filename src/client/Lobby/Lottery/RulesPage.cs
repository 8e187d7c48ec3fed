/*
 * Shows the next draw's prizes and date in a card on the left, and a scrolling list of ways to
 * earn tickets on the right. The constructor lays out both sides once, LoadTexts sets the two
 * fixed titles, and Fill writes what the server sends. Each rule becomes a CollapsibleRow that the
 * player can fold away.
 */
namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>The next draw's prizes, and the ways to earn a ticket.</summary>
sealed class RulesPage : LotteryPage
{
    readonly Label tmpLotteryDrawDate = new Label("", Theme.Strong) { Name = nameof(tmpLotteryDrawDate) }.Sized(
        360,
        44
    );
    readonly Label tmpLotteryPrizesTitle = new Label("", Theme.Title) { MaxLines = 1 }.Sized(360, 40);
    readonly Label tmpLotteryPrizes = new Label("", Theme.Heading.Sized(28) with { LineHeight = 1.35f })
    {
        IsMarkup = true,
    }.Sized(360, 160);
    readonly Label tmpLotteryRulesTitle = new("", Theme.Heading.Left) { Stretch = Axes.X };
    /// <summary>
    /// Holds only the rule rows, so Fill can empty it without touching the title above.
    /// </summary>
    readonly Column VerticalLayoutRules = new(10) { Stretch = Axes.X };

    public RulesPage()
    {
        var prizes = new CardFrame(Theme.PlumCard)
        {
            Inset = true,
            Width = 400,
            Stretch = Axes.Y,
            LightAt = new(200, 110),
        };
        prizes.Add(
            new Column(4)
            {
                new Staged("Art/Tickets", 150),
                tmpLotteryPrizesTitle,
                tmpLotteryPrizes,
                new Divider { Width = 280 },
                tmpLotteryDrawDate,
            }
        );
        // Takes the width that the prize card, fixed at 400, leaves over.
        var rules = new Column(Theme.Gap)
        {
            Grow = 1,
            Stretch = Axes.Y,
            Children = [tmpLotteryRulesTitle, new ScrollPanel(VerticalLayoutRules) { Grow = 1, Stretch = Axes.X }],
        };
        Body.Add(new Row(Theme.LargeGap) { prizes, rules }.Stretched());
    }

    public override void LoadTexts() =>
        (tmpLotteryPrizesTitle.Text, tmpLotteryRulesTitle.Text) = (
            Lang.LotteryPrizesTitle,
            Lang.LotteryHowToEarnTicketsTitle
        );

    public void Fill(DataObject reply)
    {
        IsLoading = false;
        // Rows from the previous reply go first; otherwise each visit to the tab would add the
        // rules again.
        VerticalLayoutRules.DestroyChildren();
        // An empty or "0" date leaves the label's text as it is.
        if (reply.Text("draw_date") is not ("" or "0") and var date)
            tmpLotteryDrawDate.Text = Lang.LotteryWillDrawAtDate.Replace("{t}", DateOf(date));
        // Prize keys count from 1 and have no underscore: a "reward_count" of 3 reads "reward1" to
        // "reward3". The query runs only when the lines are joined below.
        var prizes = Enumerable
            .Range(1, reply.GetInt("reward_count"))
            .Select(number => reply.Require<string[]>($"reward{number}"));
        tmpLotteryPrizes.Text = string.Join("<br>", prizes.Select(PrizeLine));
        // Each type names the key of its rule, so type "daily" is read from "rule_daily". The rows
        // keep the order of the types.
        foreach (var type in reply.Require<string[]>("rule_types"))
            VerticalLayoutRules.Add(RuleRow(reply, "rule_" + type));
    }

    /// <summary>
    /// Entry 0 is the prize, entry 1 how many there are, and entry 2 an optional colour. Entries
    /// "1M" and "3" read as 3 x 1M, with the prize in bold and coloured only if entry 2 is not
    /// empty.
    /// </summary>
    static string PrizeLine(string[] prize) =>
        $"{prize[1]} x " + (prize[2] == "" ? $"<b>{prize[0]}</b>" : $"<color={prize[2]}><b>{prize[0]}</b></color>");

    /// <summary>
    /// Entry 0 is the title, entry 1 the first line of the description and entry 2 the number of
    /// further lines. With 2 there, "rule_daily" also reads "rule_daily_1" and "rule_daily_2".
    /// Empty lines are dropped, so they leave no gaps.
    /// </summary>
    static CollapsibleRow RuleRow(DataObject reply, string key)
    {
        var rule = reply.Require<string[]>(key);
        // Enumerable.Range throws on a negative count, so such a count is treated as no further
        // lines.
        var further = Enumerable.Range(1, Math.Max(0, rule.Int(2))).Select(line => reply.Text($"{key}_{line}"));
        return new CollapsibleRow(
            key,
            rule[0],
            string.Join("<br>", further.Prepend(rule[1]).Where(line => line != ""))
        );
    }

    sealed class CollapsibleRow : Clickable
    {
        public CollapsibleRow(string name, string title, string description)
            : base(name)
        {
            var arrow = new Icon(Glyph.ChevronUp, 28, Theme.Gold);
            var tmpHeader = new Label(title, Theme.Subheading.Left) { Grow = 1 };
            var tmpText = new Label(description, Theme.Paragraph.Left) { IsMarkup = true, Stretch = Axes.X };
            var header = new Row(12)
            {
                Stretch = Axes.X,
                Children = [new Picture("Art/Ticket").Sized(40), tmpHeader, arrow],
            };
            Stretch = Axes.X;
            Add(new Panel(new Column(6) { header, tmpText }, Theme.RowBox) { Stretch = Axes.X, Padding = new(18, 14) });
            // A row starts unfolded, with its arrow at 0 degrees. The first click hides the text
            // and turns the arrow to 180; the next one brings both back.
            Clicked = () =>
            {
                tmpText.Active = !tmpText.Active;
                arrow.RotateTo(tmpText.Active ? 0 : 180, Theme.OpenSeconds);
            };
        }
    }
}
