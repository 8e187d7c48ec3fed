/*
 * Pictures the shared interface pieces on the bare stage, without a casino or a guest: the control
 * sheet, a message popup, a full-screen notice and a busy overlay. The popup and the overlay go
 * through OverControls, which puts the control sheet beneath them.
 */
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Layout;
using VelvetAce.Tools.Scenes.Samples;
using Glyph = Material.Icons.MaterialIconKind;

namespace VelvetAce.Tools.Scenes;

static class UiScenes
{
    [Gallery("ui-controls")]
    static void Controls(Studio studio)
    {
        studio.Show(() => new ControlSheet());
        studio.Shoot();
        studio.Bare.Click("Country");
        // The click on Country must come first, as it opens the list that holds this option.
        studio.Bare.Hover("CountryOption122");
        studio.Shoot("dropdown");
    }

    [Gallery("ui-message")]
    static void Message(Studio studio) =>
        OverControls(studio, () =>
            new MessagePopup(
                "Leaving so soon?",
                "Are you sure you want to exit? Your chips will be waiting for you.",
                new Staged("Art/Door"),
                new Button("No", "No", Theme.Quiet),
                new Button("Yes", "Yes", Theme.Danger)
            )
        );

    [Gallery("ui-notice")]
    static void FullScreenNotice(Studio studio) =>
        studio.Show(() =>
            new Notice(
                "No connection",
                "The casino cannot be reached just now. Check your connection, and then try again.",
                new Staged(Glyph.WifiOff, 200),
                new Button("Retry", "Try again", Theme.Primary)
            )
        );

    [Gallery("ui-busy")]
    static void Busy(Studio studio) => OverControls(studio, () => new BusyOverlay("Reconnecting…"));

    /// <summary>
    /// The sheet is shown first so that the built node lies over it. That node is returned, though
    /// a caller may ignore it.
    /// </summary>
    static T OverControls<T>(Studio studio, Func<T> build)
        where T : Node
    {
        studio.Show(() => new ControlSheet());
        return studio.Show(build);
    }
}
