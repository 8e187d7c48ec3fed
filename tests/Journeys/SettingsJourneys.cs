using VelvetAce.Client.Lobby.Settings;
using VelvetAce.Client.Platform;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Journeys;

public sealed class SettingsJourneys
{
    [Fact]
    public void Every_switch_acts_at_once_and_survives_a_restart()
    {
        using var casino = new TestCasino(new Dictionary<string, string?> { ["Game:Theme"] = "christmas" });
        var player = casino.NewGuest().OpenSettings();
        Assert.True(player.Lobby.IsChristmasShown);
        player.Heard.Clear();

        foreach (var setting in Setting.Game.Concat(Setting.Notifications))
            player.Click(setting.Key);
        Assert.Empty(player.Heard);
        AssertAllOff();

        player.Restart().UntilLobby();
        AssertAllOff();
        Assert.Equal(
            Enumerable.Repeat(false, 13),
            player.OpenSettings().FindAll<Switch>().Select(toggle => toggle.IsOn)
        );

        void AssertAllOff()
        {
            var switches = player.Hub.GetType().GetProperties().Where(field => field.Name.Contains("Toggle"));
            Assert.All(switches, field => Assert.Equal(0, field.GetValue(player.Hub)));
            Assert.True(player.Lobby is { SourceForMusic.Mute: true, IsChristmasShown: false });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_and_hand_strength_stay_off_at_the_table_after_a_restart(bool whileSeated)
    {
        using var casino = new TestCasino();
        casino.WithCallers(2);
        var player = casino.NewGuest().OpenSettings();
        player.Click("ayar_ses");
        player.Click("ayar_hand_strength");
        player.Click("Ayarlar/Close");

        if (whileSeated)
            player.SitAtFirstTable().UntilTurn().Restart();
        else
            player.Restart().UntilLobby().SitAtFirstTable();
        player.UntilTurn().Heard.Clear();
        player.CheckOrCall();
        player.Wait(6);

        Assert.Empty(player.Heard);
        Assert.False(player.Shows("divHandPower"));
    }

    [Fact]
    public void The_switch_called_top_off_is_the_one_that_tops_off()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest().OpenSettings();

        player.ClickText(player.Lang.SettingAutoRebuy);
        player.Restart().UntilLobby();

        Assert.Equal((0, 1), (player.Hub.SettingToggleAutoTopOff, player.Hub.SettingToggleAutoRebuy));
        Assert.Equal(
            [0, 1],
            new[] { "AutoTopOff", "AutoRebuy" }.Select(key => player.Stage.Preferences.GetInt(key, -1))
        );
    }

    [Fact]
    public void A_language_is_marked_at_once_changes_on_the_answer_and_stays()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest().OpenSettings();
        player.Click("Language");
        player.Network.Delay = TimeSpan.FromSeconds(0.5);

        player.Click("Language_tr");
        Assert.Equal(Theme.ChosenLanguage, player.Find("Language_tr").Find<Label>()!.Color);
        Assert.Equal("en", player.Hub.UserLang);
        Assert.Equal("Settings", player.Lobby.AyarlarCanvas.Title);
        player.Until(() => player.Hub.UserLang == "tr");

        Assert.Equal(player.Lang.LobbyBuyChips, player.TextOf("BuyChips"));
        Assert.Equal("Ayarlar", player.Lobby.AyarlarCanvas.Title);
        Assert.Equal(["tr"], ((LocalPushService)player.Stage.Get<IPushService>()).Topics.Intersect(["en", "tr"]));
        Assert.Equal("tr", player.Restart().UntilLobby().Hub.UserLang);
    }

    [Fact]
    public void The_servers_own_language_list_fills_the_drop_down_without_choosing()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest().OpenSettings();
        string[] codes = ["en", "tr", "de"];

        player.Receive(
            "diller_listele",
            new()
            {
                ["selected_language"] = "tr",
                ["language_codes"] = codes,
                ["language_names"] = codes,
            }
        );
        Assert.Equal("en", player.Member.Language);
        player.Click("Language");
        Assert.Equal("tr", player.TextOf("LangDropdown"));
        player.Click("LangDropdown");
        player.Click("LangDropdownOption2");

        player.Until(() => player.Hub.UserLang == "de");
    }

    [Fact]
    public void Each_link_opens_a_page_that_exists_and_the_ids_can_be_copied()
    {
        using var casino = new TestCasino();
        var player = casino.NewGuest().OpenSettings();

        foreach (
            var link in new[] { "SettingPrivacyPolicy", "SettingTermsOfUse", "SettingFairCertified", "SupportBtn" }
        )
        {
            player.Click(link);
            var page = player.Read(() => player.Stage.Web.GetText(player.Host.OpenedLinks[^1].AbsoluteUri));
            player.Until(() => page.IsDone);
            Assert.Contains("<h1", page.Result);
        }

        Assert.Equal(4, player.Host.OpenedLinks.Distinct().Count());
        Assert.Equal($"?lang=en&v={player.Member.PublicId}", player.Host.OpenedLinks[3].Query);
        player.Click("copyDumoID");
        Assert.Equal(player.Member.PublicId, player.Host.Clipboard);
        player.Click("copyDeviceID");
        Assert.Equal(player.Member.BuddyName, player.Host.Clipboard);
        Assert.False(player.Shows("SettingsResetPasswordRow"));
    }
}
