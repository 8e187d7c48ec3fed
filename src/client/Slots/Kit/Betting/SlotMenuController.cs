/*
 * Builds three captioned buttons in a row under one entries node, which lets them be shown or
 * hidden together. It gives them no action of their own, but offers Lobby_Click and Quit for
 * callers to use. Fold turns the row into a column that an added menu button opens and closes.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Windows;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>The round buttons in the bar's left corner.</summary>
sealed class SlotMenuController : Node
{
    readonly Node entries = new();

    public SlotMenuController()
    {
        GoToLobbyIcon = Entry(0, nameof(GoToLobbyIcon), "IconQuit", Lang["slot.lobby"]);
        PayTableIcon = Entry(1, nameof(PayTableIcon), "IconRules", Lang.SlotScenePayTable);
        SettingsIcon = Entry(2, nameof(SettingsIcon), "IconSettings", Lang.SettingsTitle);
        Add(entries);
    }

    public SceneButton GoToLobbyIcon { get; }
    public SceneButton PayTableIcon { get; }
    public SceneButton SettingsIcon { get; }
    public bool ControlActivity { get; private set; } = true;

    public static void Lobby_Click() => SceneLoader.LoadScene(0);

    public void Quit() => Stage.Host.Quit();

    public void SetControlActivity(bool activity) => this.SetInteractable(ControlActivity = activity);

    /// <summary>For a theme whose panel leaves no room: the buttons stand in a column that one button opens.</summary>
    public void Fold()
    {
        Add(Round("MenuIcon", "IconMenu", Lang["slot.menu"])).At(14, 0).Clicked = () =>
            entries.Active = !entries.Active;
        // Places the buttons at heights 104, 182 and 260. Closing is added with += to keep an
        // action a button already has. The loop must come before the Box is added, because the
        // cast accepts only buttons; for the same reason Fold can run only once.
        foreach (var (place, button) in entries.Children.Cast<SceneButton>().Index())
            button.At(14, 104 + 78 * place).Clicked += () => entries.Active = false;
        // Spans 48 to 298, around the buttons and their captions. It is added last, so it has to
        // be sent behind them.
        entries
            .Add(
                new Box(Theme.SlotGlass) { CatchesPointer = true }
                    .Sized(92, 250)
                    .At(14, 173)
            )
            .SendToBack();
        entries.Active = false;
    }

    SceneButton Entry(int place, string name, string glyph, string legend) =>
        entries.Add(Round(name, glyph, legend)).At(72 * place, 0);

    static SceneButton Round(string name, string glyph, string legend)
    {
        var button = new SceneButton(name, "SquareButton", new(44));
        button.Face.Add(new Picture(SlotSkin.Ui("ikons/" + glyph)));
        return button.With(
            new Label(legend, Theme.Detail.Sized(13)) { Fitting = TextFit.Shrink, MaxLines = 1 }
                .Sized(72, 18)
                .At(0, -38)
        );
    }
}
