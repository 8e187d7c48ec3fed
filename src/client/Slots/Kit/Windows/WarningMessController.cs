/*
 * Makes one kind of window in four set-ups, each through a static factory, since the constructor
 * is private. The constructor always builds a caption, a message and three answer buttons; the
 * factories add titles, coins or a button. Both texts start empty, so SetMessage has to fill them
 * and choose which answers can be seen. An answer button records its answer and closes the window,
 * and the caller reads Answer afterwards.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Wins;

namespace VelvetAce.Client.Slots.Kit.Windows;

enum MessageAnswer
{
    /// <summary>
    /// Remains the answer when the window closes without an answer button, as by the free games'
    /// own button or a direct call of CloseWindow.
    /// </summary>
    None,
    Yes,
    Cancel,
    No,
}

/// <summary>A message with up to three answers, and the windows that announce a win.</summary>
sealed class WarningMessController : PopUpsController
{
    readonly Label caption;
    readonly Label message;
    readonly Button yesButton,
        cancelButton,
        noButton;

    WarningMessController(string description, string picture, TextStyle style, float messageY)
        : base(description, new Picture(SlotSkin.Ui(picture)))
    {
        caption = Panel.Add(new Label("", Theme.Title).Sized(480, 40).At(0, 120));
        // The width follows the frame's picture, leaving 130 units over, so long messages fit
        // frames of different sizes.
        message = Panel.Add(
            new Label("", style)
            {
                Name = "Message",
                Width = Panel.Width - 130,
                Height = 130,
                Y = messageY,
            }
        );
        yesButton = AnswerButton(MessageAnswer.Yes, Lang.Yes, Theme.Positive);
        noButton = AnswerButton(MessageAnswer.No, Lang.No, Theme.Danger);
        cancelButton = AnswerButton(MessageAnswer.Cancel, Lang.Cancel, Theme.Quiet);
        Panel.Add(new Row(Theme.Gap) { yesButton, noButton, cancelButton }.At(0, -94));
    }

    public MessageAnswer Answer { get; private set; }

    public static WarningMessController Plain() => new("message", "AboutPopUp", Theme.Subheading.Sized(22), 20);

    public static WarningMessController BigWin()
    {
        var window = new WarningMessController("bigwin", "AboutPopUp", Amount(58), 56);
        window.Panel.Add(new Picture("Slots/Hoard").At(0, -62));
        window.AddTitle(window.Stage.Sprites["Slots/TitleBigWin"], Lang["slot.bigWin"], 166, onRibbon: true);
        // The coins wait for OpenEvent, which fires once the fade-in has ended. They are added to
        // the window and not to its panel, and each fountain removes itself when it is finished.
        window.OpenEvent += () => window.AddAll([new CoinFountain().At(-400, -300), new CoinFountain().At(400, -300)]);
        return window;
    }

    public static WarningMessController FreeGames()
    {
        var window = new WarningMessController("freespinswin", "FreeSpinPopUp", Amount(112), 24);
        window.AddTitle(SlotSkin.Ui("TitleFreeSpin"), Lang["slot.freeSpins"], 206, onRibbon: !SlotSkin.IsEgypt);
        window.Panel.Add(SceneButton.Wide("OkBtn", Lang.SlotSceneSpin, window.CloseWindow)).At(0, -118);
        // Set by hand because this window has no AddCloseButton call, which would otherwise give
        // Escape its action.
        window.Escaped = window.CloseWindow;
        return window;
    }

    public static WarningMessController Jackpot()
    {
        var window = new WarningMessController("jackpotmega", "JacpotPopUp", Amount(66), -14);
        window.AddTitle(
            SlotSkin.Scene("TitleJackpot"),
            Lang.SlotStakeSelectionJackpot,
            206,
            onRibbon: !SlotSkin.IsEgypt
        );
        return window;
    }

    /// <summary>
    /// Mind the order of the flags: cancel comes before no here, while the row on screen has No
    /// before Cancel. Swapped arguments would still compile, as all three are of type bool.
    /// </summary>
    public void SetMessage(
        string caption,
        string message,
        bool yesButtonActive,
        bool cancelButtonActive,
        bool noButtonActive
    )
    {
        (this.caption.Text, this.message.Text) = (caption, message);
        (yesButton.Active, cancelButton.Active, noButton.Active) = (
            yesButtonActive,
            cancelButtonActive,
            noButtonActive
        );
    }

    static TextStyle Amount(float size) =>
        Theme.Display.Sized(size) with
        {
            LineHeight = 1,
            Extrusion = Theme.Display.Extrusion,
        };

    /// <summary>
    /// The height is meant for a ribbon. A title without one sits 42 units lower, so 206 becomes
    /// 164.
    /// </summary>
    void AddTitle(Sprite? ribbon, string text, float y, bool onRibbon) =>
        Panel.Add<Node>(
            onRibbon
                ? new Picture(ribbon) { Y = y }.With(new Label(text, Theme.SlotLettering.Sized(36)).Sized(290, 46))
                : new Label(text, Theme.Title.Sized(38) with { UpperCase = true }).Sized(480, 50).At(0, y - 42)
        );

    /// <summary>
    /// The answer is stored before the window starts to close, so that a CloseEvent listener, which
    /// runs after the fade-out, can read it.
    /// </summary>
    Button AnswerButton(MessageAnswer answer, string text, ButtonStyle style) => new($"{answer}", text, style, () =>
        {
            Answer = answer;
            CloseWindow();
        });
}
