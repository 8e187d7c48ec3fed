/*
 * A column of buttons that each call a method of the GameManager. The constructor builds the
 * heading, the close button and then the entries through Entry, which appends to the column, so
 * the order of those calls is the order on screen. Captions are empty until LoadLanguageVariables
 * is called. The class does not decide which entries apply: stand up and show buttons start
 * hidden, and the properties let other code switch them.
 */
namespace VelvetAce.Client.Table.Menus;

/// <summary>The table's menu, which slides in from the left.</summary>
sealed class LeftMenu : PanelManager
{
    readonly Label OptionsText = new("", Theme.Title) { MaxWidth = 220, MaxLines = 1 };
    readonly Column entries = new(12) { Stretch = Axes.X, Anchor = Anchor.Top };

    public LeftMenu(GameManager table)
        : base("LeftMenu", Anchor.TopLeft, width: 340)
    {
        // Clears the fixed height, leaving the sheet free to follow its entries, some of which
        // come and go.
        Sheet.FixedHeight = null;
        // Add returns the column, so the heading and divider go into it and not directly into the
        // sheet.
        Sheet.Add(entries).AddAll([OptionsText, new Divider()]);
        // Floats keeps the close button out of the sheet's flow, so it does not count as another
        // row above or below the column.
        Sheet.Add(
            new CloseButton(closePanel) { Silent = true, Floats = true }
                .Sized(38)
                .Docked(Anchor.TopRight, -4, -4)
        );
        btnLeftMenuGoToLobby = Entry(nameof(btnLeftMenuGoToLobby), Glyph.Home, table.goToLobbyConfirm);
        btnLeftMenuGoToLobby.Style = Theme.Primary;
        btnLeftMenuStandUp = Entry(nameof(btnLeftMenuStandUp), Glyph.HumanHandsup, table.standUp).Hidden();
        btnLeftMenuSimilarTable = Entry(nameof(btnLeftMenuSimilarTable), Glyph.SwapHorizontalBold, table.similarTable);
        // Showing and hiding are two entries for one setting, passing true and false to the same
        // method. Only the hiding one is visible at first, which fits a table whose buttons are
        // showing; code that changes the setting must swap the two.
        btnLeftMenuShowButtons = Entry(nameof(btnLeftMenuShowButtons), Glyph.Eye, () => table.toggleUiButtons(true))
            .Hidden();
        btnLeftMenuHideButtons = Entry(nameof(btnLeftMenuHideButtons), Glyph.EyeOff, () =>
            table.toggleUiButtons(false)
        );
        btnLeftMenuReport = Entry(nameof(btnLeftMenuReport), Glyph.Flag, () => table.ShowGroupReport(""));
    }

    public Button btnLeftMenuGoToLobby { get; }
    public Button btnLeftMenuStandUp { get; }
    public Button btnLeftMenuSimilarTable { get; }
    public Button btnLeftMenuShowButtons { get; }
    public Button btnLeftMenuHideButtons { get; }
    public Button btnLeftMenuReport { get; }

    /// <summary>
    /// Gives every entry its caption, hidden ones included, so that one revealed later already has
    /// its text. A new entry needs a line here or it stays blank.
    /// </summary>
    public void LoadLanguageVariables()
    {
        OptionsText.Text = Lang.Options;
        btnLeftMenuGoToLobby.Text = Lang.GoToLobby;
        btnLeftMenuStandUp.Text = Lang.StandUp;
        btnLeftMenuSimilarTable.Text = Lang.SimilarTable;
        btnLeftMenuShowButtons.Text = Lang.ShowButtons;
        btnLeftMenuHideButtons.Text = Lang.HideButtons;
        btnLeftMenuReport.Text = Lang.GroupReport;
    }

    /// <summary>
    /// Creates the button and appends it to the column in one go; the empty text is filled in by
    /// LoadLanguageVariables.
    /// </summary>
    Button Entry(string name, Glyph glyph, Action clicked) =>
        entries.Add(new Button(name, "", Theme.Quiet, clicked) { Icon = glyph }.Sized(296, 52));
}
