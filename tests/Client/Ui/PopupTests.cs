/*
 * Checks how popups stack, close, fade and hold back input from what lies behind them. The helper
 * Open shows a named popup and lets time pass, and the tests then click by path, press keys or
 * step the stage's clock. Closing fades over time, so a test that expects a window to be gone
 * waits first. Callbacks count in calls, which starts at zero because xUnit makes a new instance
 * for each test.
 */
using System.Numerics;
using VelvetAce.Client.Ui;
using VelvetAce.Engine;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Layout;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Ui;

public sealed class PopupTests : IDisposable
{
    readonly TestStage test = new();
    int calls;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Clicks_and_keys_stop_at_the_topmost_window()
    {
        // Covers the stage and also answers Enter, so a click or key that leaks past the windows
        // shows up in calls.
        test.Show(new Clickable("Behind", () => calls++) { Shortcut = Key.Enter }.Stretched());
        Popup lower = Open("Lower"),
            upper = Open("Upper");

        test.ClickAt(new Vector2(600, 300));
        test.Press(Key.Enter);
        // A window that refuses to close still swallows Escape, so the lower one must stay open
        // too.
        upper.Closable = false;
        test.Press(Key.Escape);
        Assert.Equal((0, true, true), (calls, lower.IsOpen, upper.IsOpen));

        upper.Closable = true;
        test.Press(Key.Escape);
        Assert.Equal((true, false), (lower.IsOpen, upper.IsOpen));

        test.Click("Lower/Close");
        // Lets the fades end, after which Enter reaches the control behind and makes the count 1.
        test.Wait(1);
        test.Press(Key.Enter);
        Assert.Equal((1, true, true), (calls, lower.IsDestroyed, upper.IsDestroyed));
    }

    [Fact]
    public void A_window_replaces_its_twin()
    {
        Open("Exit");
        Popup other = Open("Other"),
            second = Open("Exit");

        Assert.Equal([other, second], test.FindAll<Popup>());
    }

    [Fact]
    public void A_kept_window_survives_closing_and_can_be_reopened_while_it_fades()
    {
        var popup = test.Show(new Popup("Settings") { Closed = () => calls++ }.Hidden());
        // Closing a popup that is not open reports nothing. Of the three Close calls here, one
        // counts: the last finds the window already closing.
        popup.Close();
        popup.Open();
        popup.Close();
        popup.Close();
        test.Step();
        // Reopens in mid-fade, so the old fade must neither hide the window later nor leave its
        // alpha below 1.
        popup.Open();
        test.Wait(1);
        Assert.Equal((1, true, 1), (calls, popup.IsOpen, popup.Window.Alpha));

        test.Click("Close");
        test.Wait(1);
        // A popup that was placed on the stage is hidden by closing, not destroyed.
        Assert.Equal((2, false, false), (calls, popup.Active, popup.IsDestroyed));
    }

    [Fact]
    public void A_window_kept_deep_in_a_view_opens_above_the_others_and_ends_with_the_view()
    {
        var kept = new Popup().Named("Kept").Hidden();
        // The popup is a child of the view, so it must rise above the other window when opened and
        // still be destroyed with its parent.
        var view = test.Show(new Node { kept }.Stretched());
        Open("Other");

        kept.Open();
        test.Wait(1);
        Assert.True(test.CanClick("Kept/Close"));

        view.Destroy();
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void A_scenes_notice_stays_above_windows_opened_later()
    {
        var retry = new Button("Retry", "Retry", Theme.Primary);
        test.Stage.Scenes.Register("Lobby", () => new Node { new Notice("Offline", "", new Node(), retry) });
        test.Stage.Scenes.Load("Lobby");
        test.Step();

        Open("Profile");

        Assert.Equal((true, false), (test.CanClick(retry), test.CanClick("Close")));
    }

    [Fact]
    public void A_double_click_answers_a_question_once_and_reaches_nothing_behind_it()
    {
        // Adds 100 so that the total tells the failures apart: 2 would be a double answer, 101 a
        // click that went through.
        test.Show(new Clickable("Behind", () => calls += 100).Stretched());
        var yes = new Button("Yes", "Yes", Theme.Primary, () => calls++) { Shortcut = Key.Enter };
        new MessagePopup("Exit", "Sure?", null, yes).Open();
        test.Wait(1);

        // Read before the first click, because that click starts closing the window and the second
        // must land on the same spot.
        var point = yes.WorldPosition;
        test.ClickAt(point);
        test.ClickAt(point);
        test.Press(Key.Enter);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_very_long_message_keeps_its_window_on_the_canvas()
    {
        var text = string.Join(' ', Enumerable.Repeat("announcement", 500));
        var popup = test.Show(
            new MessagePopup("News", text, new Staged("Art/Bell"), new Button("Ok", "OK", Theme.Primary))
        );

        Assert.InRange(popup.Window.Height, 400, 636);
        Assert.False(popup.Message.IsCut);
    }

    [Fact]
    public void The_backdrop_forgets_a_window_that_has_closed_behind_it()
    {
        var lower = Open("Lower");
        // Makes the lower window white up to the corners, so the backdrop of the upper one is
        // bright while both are open.
        lower.Add(new Box(new(Theme.White)).Stretched());
        Open("Upper");
        var before = CornerBrightness();

        lower.Close();
        test.Wait(1);

        // With the lower window gone the corner must fall to a third or less: from 90, say, to at
        // most 30.
        Assert.InRange(CornerBrightness(), 0, before / 3);
    }

    Popup Open(string name)
    {
        // The name is also the first part of paths such as "Lower/Close".
        var popup = new Popup(name).Named(name);
        popup.Open();
        test.Wait(0.3);
        return popup;
    }

    int CornerBrightness()
    {
        using var picture = test.Picture(320, 180);
        return picture.GetPixel(10, 10).Green;
    }
}
