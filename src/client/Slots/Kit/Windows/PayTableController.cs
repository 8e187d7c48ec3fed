/*
 * Shows the pay table as four pages with arrows and a row of dots. The constructor makes the
 * background and the buttons; RefreshWindow builds the pages through AddPage and then SetActiveTab
 * leaves one of them active. Amounts are worked out from the stake while the pages are built, so a
 * page does not follow later changes of the bet.
 */
using VelvetAce.Client.Slots.Kit.Betting;
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Windows;

/// <summary>The pays at the present bet, the special symbols, the pay lines and the rules, a page each.</summary>
sealed class PayTableController : PopUpsController
{
    readonly SlotController slot;
    /// <summary>
    /// Entry i and child i of dots belong to the same page. AddPage adds to both, and SetActiveTab
    /// relies on the match.
    /// </summary>
    readonly List<Node> tabs = [];
    readonly Row dots = new(10);
    int currTabIndex;

    public PayTableController(SlotController slot)
        : base("PayTable", new Picture(SlotSkin.Scene("BackgroundDayGame")) { Size = Stage.Size, CoversCanvas = true })
    {
        this.slot = slot;
        // Both animations use the WindowAnim defaults: a linear fade of 0.2 s with the panel left
        // where it is.
        winOptions = new(new(), new());
        Panel.Add(new Box(Theme.SlotGlass).Sized(1120, 640));
        Panel.Add(Arrow("PrevTab", Glyph.ChevronLeft, PrevTab_Click)).At(-110, -280);
        Panel.Add(Arrow("NextTab", Glyph.ChevronRight, NextTab_Click)).At(110, -280);
        Panel.Add(dots).At(0, -280);
        AddCloseButton(548, 308);
    }

    public void NextTab_Click() => SetActiveTab(currTabIndex + 1);

    /// <summary>
    /// Adds Count - 1 instead of subtracting 1, because % in C# keeps a negative sign. From page 0
    /// of 4 this gives 3, the last page.
    /// </summary>
    public void PrevTab_Click() => SetActiveTab(currTabIndex + tabs.Count - 1);

    protected override void RefreshWindow()
    {
        // The cards fill the same width on the pages: 4 × 254 + 3 × 14, 5 × 202 + 4 × 12 and 2 ×
        // 522 + 14 all make 1058, which fits the 1120 box. Change a card's width and its gap
        // together.
        AddPage(
            Lang.SlotScenePayTable,
            new Grid(4, new(254, 236), 14)
            {
                Children = [.. ThemedMachine.LinePays.Select(entry => PayCard(entry.Symbol, entry.Pays))],
            }
        );
        AddPage(Lang["slot.specialSymbols"], Specials());
        AddPage(
            Lang.SlotScenePayLines,
            new Grid(5, new(202, 112), 12) { Children = [.. slot.linesController.Lines.Select(PayLineHelper)] }
        );
        AddPage(
            Lang.SlotSceneRulesTitle,
            new Column(14)
            {
                Section(Glyph.Information, Lang.SlotSceneAboutTheGameTitle, Lang.SlotSceneAboutTheGameInfo),
                Section(Glyph.GestureTap, Lang.SlotSceneRulesHowToPlayTtile, Lang.SlotSceneRulesHowToPlayInfo),
                Section(Glyph.ScaleBalance, Lang.SlotSceneRulesTitle, Lang.SlotSceneRulesInfo),
            }
        );
        // Must follow the AddPage calls: it hides the other pages and sets the dots, and with no
        // pages the remainder in SetActiveTab would divide by zero.
        SetActiveTab(currTabIndex);
    }

    void SetActiveTab(int index)
    {
        // The remainder wraps past the end: from page 3 of 4, NextTab_Click passes 4, which
        // becomes 0.
        currTabIndex = index % tabs.Count;
        foreach (var (i, tab) in tabs.Index())
            (tab.Active, dots.Children[i].Alpha) = i == currTabIndex ? (true, 1) : (false, 0.25f);
    }

    void AddPage(string title, Node content)
    {
        tabs.Add(
            Panel.Add(
                new Node
                {
                    new Label(title, Theme.Title.Sized(32) with { UpperCase = true }).Sized(900, 44).At(0, 280),
                    content,
                }
            )
        );
        dots.Add(new Box(Theme.GoldBar).Sized(14));
    }

    Box PayCard(int symbol, int[] pays)
    {
        // Pays are held as multiples of this unit, so the card shows pay × unit at the present
        // stake.
        var unit = slot.Machine.LineUnit(SlotControls.Stake, Hub.SlotBetKatSayi);
        var card = new Box(Theme.SlotCard) { Name = Symbols.Names[symbol] }.Stretched();
        card.Add(new SymbolView(slot.slotIcons[symbol])).Y = 44;
        foreach (var (i, pay) in pays.Index())
        {
            // Entry i is the pay for i + 3 symbols, and rows climb by 26. Entry 2 is the 5× row at
            // -94 + 52 = -42.
            var y = -94 + 26 * i;
            card.Add(new Label($"{i + 3}×", Theme.Subheading.Right).Sized(40, 26).At(-54, y));
            card.Add(
                new Label(" - " + Functions.paraCevir(pay * unit), Theme.Amount.Sized(19).Left)
                {
                    Name = $"Txt{i + 3}x",
                }
                    .Sized(140, 26)
                    .At(38, y)
            );
        }
        return card;
    }

    /// <summary>
    /// Scatter pays use the same line unit as the cards of PayCard. In the jackpot text, {p} is
    /// replaced by the percentage from the Hub.
    /// </summary>
    Column Specials()
    {
        var scatterPays = slot.Machine.scatterPayTable.Select(entry =>
            $"{entry.scattersCount}× - {Functions.paraCevir(entry.pay * slot.Machine.LineUnit(SlotControls.Stake, Hub.SlotBetKatSayi))}"
        );
        return new(14)
        {
            new Row(14)
            {
                Special(Symbols.Wild, Lang.SlotSceneWildInfo, 522),
                Special(Symbols.Scatter, $"{Lang.SlotSceneScatterInfo}\n{string.Join("    ", scatterPays)}", 522),
            },
            new Row(14)
            {
                Special(Symbols.FreeSpin, Lang.SlotSceneFreeSpinInfo, 522),
                Special(Symbols.Bonus, Lang.SlotSceneBonusInfo, 522),
            },
            Special(
                Symbols.Jackpot,
                Lang.SlotSceneJackpotInfo.Replace("{p}", $"{Hub.SlotVerilecekJackpotYuzde}%"),
                1058
            ),
        };
    }

    /// <summary>
    /// The text gets the width less 188, which keeps it clear of the symbol on the left: 334 on a
    /// card of 522.
    /// </summary>
    Box Special(int symbol, string text, float width) =>
        new Box(Theme.SlotCard)
        {
            new SymbolView(slot.slotIcons[symbol]).Docked(Anchor.Left, 10),
            new Label(text, Theme.Paragraph.Left).Sized(width - 188, 136).Docked(Anchor.Right, 16),
        }.Sized(width, 152);

    static Box Section(Glyph glyph, string title, string text) =>
        new Box(Theme.SlotCard)
        {
            new Icon(glyph, 56, Theme.GoldMetal).Docked(Anchor.Left, 32),
            new Label(title, Theme.Amount.Sized(22).Left).InBox(120, 16, 900, 30),
            new Label(text, Theme.Paragraph.Left with { VerticalAlign = VerticalAlign.Top }).InBox(120, 52, 910, 88),
        }.Sized(1058, 152);

    /// <summary>A small window with the line's cells lit.</summary>
    static Box PayLineHelper(LineBehavior line)
    {
        // The SlotWindow serves just to list the cells, so its symbols are all 0. Reel 2, row 1
        // lands at (22, 0) and steps are 28, which leaves gaps of 3 between boxes of 25. Reel 0,
        // row 0 is at (-34, 28), with the line's number to the left at -74.
        var cells = new SlotWindow(line.Cells.Count, _ => 0).Cells.Select(cell =>
            new Box(new(line.Cells.Contains(cell) ? line.lineInfoColor : Theme.White.Faded(0.12f), 5))
                .Sized(25)
                .At(22 + (cell.Reel - 2) * 28, (1 - cell.Row) * 28)
        );
        return new Box(Theme.SlotCard)
        {
            Children = [new Label($"{line.number}", Theme.Heading).At(-74, 0), .. cells],
        }.Stretched();
    }

    static SceneButton Arrow(string name, Glyph glyph, Action clicked)
    {
        var button = new SceneButton(name, "SquareButton", new(46), clicked);
        button.Face.Add(new Icon(glyph, 32));
        return button;
    }
}
