/*
 * Drives the client's buttons, switches, tabs, sliders and dropdowns through a TestStage, which
 * shows a control and then plays clicks, drags or keys to it. Where callbacks matter, they append
 * to the list heard, so an assertion checks the order and number of reports and not just the final
 * state. xUnit makes a new instance for each test, so the stage and the list start fresh, and
 * Dispose ends the stage afterwards.
 */
using System.Numerics;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Layout;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Ui;

public sealed class ChoiceTests : IDisposable
{
    readonly TestStage test = new();
    readonly List<string> heard = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_button_sounds_and_acts_unless_it_is_silent_or_disabled()
    {
        test.Stage.GetOrAdd<UiSounds>().Click = () => heard.Add("sound");
        var button = test.Show(new Button("Go", "Go", Theme.Primary, () => heard.Add("action")));

        test.ClickAt(Vector2.Zero);
        button.Silent = true;
        test.ClickAt(Vector2.Zero);
        button.Interactable = false;
        test.ClickAt(Vector2.Zero);

        // The first click gives both entries, the silent one gives the action alone, and the
        // disabled one gives neither.
        Assert.Equal(["sound", "action", "action"], heard);
    }

    [Theory]
    [InlineData(null, 48)]
    [InlineData(170f, 48)]
    [InlineData(170f, 34)]
    public void A_long_caption_stays_whole_and_within_its_button(float? width, float height)
    {
        var button = test.Show(new Button("Go", "Go", Theme.Primary) { FixedWidth = width, Height = height });

        button.Text = "Отправить фишки другу сейчас";

        Assert.False(button.Caption.IsCut);
        Assert.True(button.WorldBounds.Contains(button.Caption.WorldBounds));
    }

    [Fact]
    public void A_switch_tells_of_clicks_and_changes_but_not_of_being_set()
    {
        var sound = test.Show(new Switch("Sound", on => heard.Add($"{on}")));

        // Setting IsOn reports nothing, so the click that follows turns the switch off and gives
        // "False". Change(false) then finds no difference and stays quiet, while Change(true)
        // gives "True".
        sound.IsOn = true;
        test.Click("Sound");
        sound.Change(false);
        sound.Change(true);

        Assert.Equal(["False", "True"], heard);
    }

    [Fact]
    public void Exactly_one_tab_is_chosen()
    {
        var tabs = new Tabs(new Tab("A", "A"), new Tab("B", "B", () => heard.Add("clicked")));
        test.Show(tabs).Changed = index => heard.Add($"{index}");

        test.Click("B");
        // The second click on a chosen tab runs its own callback again but does not raise Changed,
        // hence one "1" and two "clicked". Setting Selected later adds neither.
        test.Click("B");
        Assert.Equal((false, true), (tabs[0].IsOn, tabs[1].IsOn));
        tabs.Selected = 0;

        Assert.Equal((true, false), (tabs[0].IsOn, tabs[1].IsOn));
        Assert.Equal(["1", "clicked", "clicked"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slider_takes_whole_steps_and_stays_in_its_range(bool vertical)
    {
        var slider = test.Show(new Slider("Raise", 4, step => heard.Add($"{step}")) { Vertical = vertical }.Sized(400));

        // The drag starts at the centre, which is step 2 of 4, and runs past the end, so it
        // reports 2, 3 and 4 and then holds at 4.
        test.Drag(Vector2.Zero, vertical ? new(0, 350) : new(600, 0), frames: 40);
        // Clamped to 4, where the slider already stands, so nothing more is heard.
        slider.Change(long.MaxValue);
        slider.Value = 3;
        // A negative maximum must leave both the value and the share at zero.
        slider.Max = -2;

        Assert.Equal(["2", "3", "4"], heard);
        Assert.Equal((0, 0), (slider.Value, slider.Share));
    }

    [Fact]
    public void A_long_dropdown_opens_at_its_choice_and_on_the_canvas()
    {
        var options = Enumerable.Range(0, 240).Select(number => $"Country {number}").ToList();
        var dropdown = new Dropdown("Code", options, index => heard.Add($"{index}")) { Selected = 200, Width = 300 };
        test.Show(dropdown.Docked(Anchor.BottomRight));

        test.Click("Code");
        // Rows 197 to 203 are the seven around the selected 200, so the list has to open scrolled,
        // with its choice in the middle.
        Assert.All(Enumerable.Range(197, 7), index => Assert.True(test.CanClick($"CodeOption{index}")));
        test.Click("CodeOption203");

        Assert.Equal(["203"], heard);
        Assert.Equal(("Country 203", false), (dropdown.SelectedText, dropdown.IsOpen));
    }

    [Fact]
    public void An_open_dropdown_closes_before_its_window_and_never_outlives_it()
    {
        var popup = new Popup { Content = new Dropdown("Code", ["a", "b"]) };
        popup.Open();

        test.Click("Code");
        // Escape goes to the open list first and leaves the window for another press.
        test.Press(Key.Escape);
        Assert.Equal((true, false), (popup.IsOpen, test.Shows("CodeList")));

        test.Click("Code");
        // The list is open again here, so its overlay has to go together with the popup.
        popup.Destroy();
        Assert.Empty(test.FindAll<Overlay>());
    }
}
