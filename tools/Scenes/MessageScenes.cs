/*
 * Shows the message popup over the hall without a casino or player, once for a picture and
 * repeatedly for a bench.
 */
using VelvetAce.Client.Ui;
using static VelvetAce.Client.Core.Session;

namespace VelvetAce.Tools.Scenes;

static class MessageScenes
{
    [Gallery("message-question")]
    static void Question(Studio studio)
    {
        studio.Show(() => new Hall());
        studio.Show(() =>
            new MessagePopup(
                "",
                Lang.AreYouSureYouWantToExit,
                null,
                new Button("No", Lang.No, Theme.Quiet),
                new Button("Yes", Lang.Yes, Theme.Danger)
            )
        );
    }

    [Bench("message-opening")]
    static void Opening(Studio studio)
    {
        studio.Show(() => new Hall());
        studio.Measure(() =>
        {
            for (var time = 0; time < 10; time++)
            {
                // Each popup is closed as soon as it is shown; the half second that follows gives
                // the frames to measure, five seconds over ten turns.
                studio.Show(() => new MessagePopup("", Lang.AreYouSureYouWantToExit, null)).Close();
                studio.Bare.Wait(0.5);
            }
        });
    }
}
