/*
 * Places the five moves of a turn in three spots and passes their clicks straight to the
 * GameManager. Fold stands alone, check shares a spot with call, and raise shares one with all-in,
 * so whoever shows them must activate just one of each pair. The constructor only builds the bar;
 * LoadLanguageVariables must run afterwards to give fold, check and the hint their words.
 */
namespace VelvetAce.Client.Table.Betting;

/// <summary>The moves on the player's turn, with the advice line and the first-move hint above them.</summary>
sealed class ActiveButtons : ButtonBar
{
    public ActiveButtons(GameManager table)
        : base("ActiveGameButtons")
    {
        // Place adds the button to the bar and returns it. With x at 899 + 148 * place, the three
        // spots lie at 899, 1047 and 1195.
        btnFoldActive = Place(0, new ActionButton(nameof(btnFoldActive), Theme.Danger, table.fold));
        btnCheckActive = Place(1, new ActionButton(nameof(btnCheckActive), Theme.Positive, table.check));
        btnCallActive = Place(1, new ActionButton(nameof(btnCallActive), Theme.Info, table.call));
        btnRaiseActive = Place(2, new ActionButton(nameof(btnRaiseActive), Theme.Primary, table.showRaiseBar));
        btnAllInActive = Place(2, new ActionButton(nameof(btnAllInActive), Theme.Primary, table.RaiseToMaximum));
        btnRaiseActive.Silent = true;
        // HamleOneriTxt can be used here because property initialisers run before the
        // constructor's body.
        HamleOneriBg = Add(
            new Box(Theme.PillBox) { Height = 28, Padding = new(16, 0) }
                .With(HamleOneriTxt)
                .Docked(Anchor.BottomRight, 16, 79)
        );
        // In two lines between the two seats at the bottom right, as the raise bar stands.
        TutorialPanel.Label.MaxWidth = 244;
        Add(TutorialPanel.AtPoint(1120, 652));
    }

    public ActionButton btnFoldActive { get; }
    public ActionButton btnCheckActive { get; }
    public ActionButton btnCallActive { get; }
    public ActionButton btnRaiseActive { get; }
    public ActionButton btnAllInActive { get; }

    public Node HamleOneriBg { get; }

    /// <summary>The advice line.</summary>
    public Label HamleOneriTxt { get; } =
        new("", Theme.Detail.Sized(14))
        {
            Name = nameof(HamleOneriTxt),
            MaxWidth = 400,
            MaxLines = 1,
        };

    public TutorialHint TutorialPanel { get; } = new(nameof(TutorialPanel), Anchor.Bottom);

    /// <summary>
    /// Call, raise and all-in get no caption here and keep the empty one that ActionButton starts
    /// with until it is set elsewhere.
    /// </summary>
    public void LoadLanguageVariables() =>
        (btnFoldActive.Text, btnCheckActive.Text, TutorialPanel.Label.Text) = (
            Lang.Fold,
            Lang.Check,
            Lang.TutorialBuradanHamleYap
        );
}
