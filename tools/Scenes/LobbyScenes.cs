/*
 * Pictures the lobby with its popups, settings, Christmas look and tutorial hints, and measures
 * hovering over its buttons. Most scenes start from Regular, which prepares a member and launches
 * it into the lobby, while the hint scene launches its own members. The local Shoot gives a change
 * time to settle before the picture is taken of that player.
 */
using VelvetAce.Engine.Input;
using VelvetAce.Server.Lobby;

namespace VelvetAce.Tools.Scenes;

static class LobbyScenes
{
    [Gallery("lobby")]
    static void Lobby(Studio studio)
    {
        var player = Regular(studio);
        studio.Shoot();
        player.Press(Key.Escape);
        Shoot(studio, player, "exit");
        // The exit question is answered first, so that it does not stand in front of the level-up.
        player.Click("ExitPopup/No");
        player.Do(() => player.Lobby.levelUp(25));
        Shoot(studio, player, "level-up");
        // The effect has to be gone before the announcement arrives, or both would be in the next
        // picture.
        player.UntilGone("LevelUpEffect");
        player.Receive(
            "duyuru",
            new() { ["metin_en"] = "The weekend tournament begins on Friday at eight. Good luck at the tables!" }
        );
        Shoot(studio, player, "announcement");
        player.Receive("version_control", new() { ["version"] = "99.0.0" });
        Shoot(studio, player, "update");
    }

    [Gallery("lobby-settings")]
    static void Settings(Studio studio)
    {
        var player = Regular(studio);
        player.Stage.Preferences.SetInt("kx_tip", 1);
        player.OpenSettings().Click("ayar_bildirim_leagues");
        Shoot(studio, player, "");
        player.Click("Language");
        Shoot(studio, player, "language");
        // Escape leaves the language choice, so the settings behind it can be clicked again.
        player.Press(Key.Escape);
        player.Click("SettingsResetPasswordButton");
        player.Type("Email", "luna@example.com");
        player.Type("OldPassword", "secret12");
        player.Click("btnResetPassword");
        Shoot(studio, player, "password");
        player.Click("ResetPasswordScreen/Close");
        player.Click("btnDeleteAccount");
        Shoot(studio, player, "delete");
    }

    [Gallery("lobby-christmas")]
    static void Christmas(Studio studio)
    {
        // Regular takes its player from studio.Casino, so the casino with the Christmas theme has
        // to be opened first.
        studio.OpenCasino(new Dictionary<string, string?> { ["Game:Theme"] = "christmas" });
        var player = Regular(studio);
        player.Do(() => player.Lobby.Dock.OfferChristmasGift(true));
        player.Wait(9);
    }

    [Gallery("lobby-hint")]
    static void Hints(Studio studio)
    {
        foreach (var (tutorial, name) in new[] { (Tutorials.LuckyBonus, "wheel"), (Tutorials.EnterTable, "table") })
        {
            var player = studio.Casino.NewMember();
            // The tutorial is marked pending before Launch, so the first lobby the member sees
            // already has the hint. A new member per turn keeps the two hints apart.
            Tutorials.SetPending(player.Member, tutorial, true);
            Shoot(studio, player.Launch().UntilLobby(), name);
            // The table hint needs one picture only. The wheel goes on to two more, so the scene
            // yields wheel, wheel-stakes, wheel-slots and table.
            if (tutorial != Tutorials.LuckyBonus)
                continue;
            // The wheel's hint stays on every shelf until the wheel is turned.
            Shoot(studio, player.ChooseMode("Texas"), "wheel-stakes");
            player.Click("Back");
            Shoot(studio, player.ChooseMode("Slots"), "wheel-slots");
        }
    }

    [Bench("lobby")]
    static void Busy(Studio studio)
    {
        var player = Regular(studio);
        string[] stops =
        [
            "LeaderBoardBar/Rewards",
            "LeaderBoardBar/Friends",
            "LeaderBoardBar/LuckyBonus",
            "LeaderBoardBar/Video",
            "BuyChips",
        ];
        studio.Measure(() =>
        {
            // Forty turns over five stops hover each stop eight times, and each turn moves to a
            // different control from the last.
            for (var turn = 0; turn < 40; turn++)
            {
                player.Hover(stops[turn % stops.Length]);
                player.Wait(0.2);
            }
        });
    }

    /// <summary>
    /// Fills in the member's record before launching, so the lobby shows the experience, avatar and
    /// VIP state from the start. The VIP end is counted from the casino's own clock.
    /// </summary>
    static TestPlayer Regular(Studio studio)
    {
        var player = studio.Casino.NewMember(48_250_000, "LunaBluff");
        var member = player.Member;
        (member.Experience, member.Verified, member.Avatar) = (29_100, 1, "avatar_6");
        (member.VipLevel, member.VipUntil) = (1, studio.Casino.Core.Now.AddDays(9));
        player.Launch().UntilLobby().Wait(1);
        return player;
    }

    static void Shoot(Studio studio, TestPlayer player, string suffix)
    {
        player.Wait(0.8);
        studio.Shoot(suffix, player);
    }
}
