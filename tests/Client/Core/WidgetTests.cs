/*
 * Exercises the client's widgets on a stage with the hub and a bare lobby but no server: toasts, a
 * side panel, a carousel, a clock, lightning, sounds and the review dialog, and also pass-phrase
 * deciphering. A test shows a widget, lets stage time pass and reads the nodes and Heard, the
 * names of the clips played. The static Session gives access to the hub, texts and sounds, and
 * relies on WithHub having installed the game, which the field does before each test.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Ui;
using VelvetAce.Engine;
using VelvetAce.Engine.Audio;
using VelvetAce.Engine.Effects;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Core;

public sealed class WidgetTests : IDisposable
{
    readonly TestStage stage = new TestStage().WithHub();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_toast_replaces_the_one_before_and_leaves_after_its_time_unless_it_stays()
    {
        var replaced = Toast.Middle("first");
        var timed = Toast.Show("second");
        var longer = Toast.Top("warning", "third", lifetime: 10);
        var staying = Toast.Top("unknown kind", "fourth", stay: true);
        // Only the first toast is gone: those at the top leave the second one and each other in
        // place, as the checks below show.
        Assert.True(replaced.IsDestroyed);

        // The looks fall at 5.8, 7.2 and 12.2 seconds: the default toast goes between the first
        // two, the one with lifetime 10 between the last two.
        stage.Wait(5.8);
        Assert.True(stage.CanClick(timed));
        Assert.False(longer.WorldBounds.IntersectsWith(staying.WorldBounds));
        stage.Wait(1.4);
        Assert.Equal((true, false), (timed.IsDestroyed, longer.IsDestroyed));
        stage.Wait(5);
        Assert.True(longer.IsDestroyed);
        // Toasts that run out of time leave without a sound; the one closed by a click below plays
        // one.
        Assert.Empty(stage.Heard);

        stage.Click(staying);
        stage.Wait(1.1);
        Assert.True(staying.IsDestroyed);
        Assert.Equal(["SoundClosePanel"], stage.Heard);
    }

    [Fact]
    public void A_side_panel_switches_pages_and_closes_once_at_a_double_click()
    {
        var panel = stage.Show(new PanelManager("Chat", Anchor.Left));
        Node[] pages = [new(), new()];
        var tabs = panel.MakeTabs((new Tab("One", "One"), pages[0]), (new Tab("Two", "Two"), pages[1]));
        panel.Sheet.AddAll([tabs, .. pages]);
        panel.openPanel();
        stage.Wait(1);

        stage.Click("Two");
        Assert.Equal([false, true], pages.Select(page => page.Active));

        stage.ClickAt(new(400, 0));
        // The second click comes while the panel is still closing and must not start the closing
        // again, hence a single sound.
        stage.ClickAt(new(400, 0));
        stage.Wait(0.5);
        Assert.False(panel.Active);
        Assert.Single(stage.Heard, "SoundClosePanel");
    }

    [Fact]
    public void The_carousel_turns_each_time_its_ring_fills_until_it_is_stopped()
    {
        // A page lasts 6.64 seconds, so the looks at 6.54 and 6.74 fall on either side of the
        // first turn.
        const double PageSeconds = 332 * 0.02;
        var carousel = stage.Show(new MultiFeatureRevolver(80));
        // With no items yet, setup leaves the carousel inactive, so it has to be called again once
        // they are added.
        carousel.setup();
        Assert.False(carousel.Active);
        Node[] items = [new(), new()];
        Array.ForEach(items, carousel.addItem);
        carousel.setup();

        stage.Wait(PageSeconds - 0.1);
        Assert.Equal([true, false], items.Select(item => item.Active));
        stage.Wait(0.2);
        Assert.Equal([false, true], items.Select(item => item.Active));
        // This leads to 13.38 seconds, just past the second turn at 13.28, which brings back the
        // first item. The wait after stopLoader is longer than a page, so a carousel still running
        // would show the second.
        stage.Wait(PageSeconds);
        carousel.stopLoader();
        stage.Wait(PageSeconds + 1);
        Assert.Equal([true, false], items.Select(item => item.Active));
    }

    [Fact]
    public void The_leaderboard_clock_counts_down_and_then_asks_every_second()
    {
        var label = stage.Show(new Label("", Theme.Body));
        var asked = 0;
        label.Attach(new ClockTickerLeaderboardCache(label, () => asked++)).StartTicking(2);
        var idle = Session.Lang.LeaderboardCacheRemainingTimeDone;

        foreach (var text in (string[])["00:02", "00:01", idle, idle])
        {
            // Slightly more than a second, so that each look falls after a tick: 1.05, 2.10, 3.15
            // and 4.20. The last two find the clock run out, which makes the two requests counted
            // below.
            stage.Wait(1.05);
            Assert.Equal(text, label.Text);
        }
        Assert.Equal(2, asked);
    }

    [Fact]
    public void Lightning_keeps_quiet_at_first_and_its_bolts_remove_themselves()
    {
        var storm = stage.Show(new LightningManager(() => new LightningBolt(Theme.Blue)));

        // The first bolt has to come between 2.9 and 3.2 seconds.
        Assert.False(stage.Within(2.9, () => storm.Children.Count > 0));
        Assert.True(stage.Within(0.3, () => storm.Children.Count > 0));
        // Bolts that did not remove themselves would pile up past three within these 20 seconds.
        Assert.False(stage.Within(20, () => storm.Children.Count > 3));
    }

    [Fact]
    public void Every_named_clip_exists_and_the_jackpot_series_starts_over()
    {
        var sound = Session.Sound;
        // Found by reflection, so a clip property added to SoundManager is checked without a
        // change here.
        var clips = typeof(SoundManager).GetProperties().Where(clip => clip.PropertyType == typeof(AudioClip));
        Assert.All(clips, clip => Assert.NotNull(clip.GetValue(sound)));

        // The <= plays one more than the series holds, so the last call has to come round to the
        // first clip.
        for (var step = 0; step <= sound.SharedBjpEffects.Length; step++)
            sound.PlaySharedBjpSound();
        Assert.Equal([.. sound.SharedBjpEffects.Select(clip => clip.Name), "SharedBjpEffect1"], stage.Heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_review_dialog_takes_a_rating_and_heeds_the_sound_switch(int soundSwitch)
    {
        Session.Hub.SoundToggle = soundSwitch;
        ReviewScript.InitAppReview();

        stage.Click("Star4");
        stage.Click("Submit");

        stage.UntilGone("ReviewDialog");
        // Both clicks have to work either way; the switch decides only whether a sound is heard,
        // with 1 for on.
        Assert.Equal(soundSwitch == 1, stage.Heard.Count > 0);
    }

    [Fact]
    public void A_text_under_a_pass_phrase_is_deciphered_and_a_damaged_one_is_empty()
    {
        // The ciphertext is a literal, so a change to how the key is made from the phrase shows up
        // here.
        Assert.Equal("çip", Functions.DecryptAES("v0raLQKjwADDUEhYY2eifw==", "pass"));
        stage.ExpectFailure(Assert.Throws<FormatException>(() => Convert.FromBase64String("not Base64!")).Message);
        Assert.Equal("", Functions.DecryptAES("not Base64!", "pass"));
    }
}
