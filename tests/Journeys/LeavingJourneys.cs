/*
 * Follows players out of the game by logout, account deletion, ban and kick, and checks what each
 * way leaves behind on the device and whether they can log in again. LogInByEmail brings a fresh
 * account to the lobby for the tests that log in a second time, and each test has its own casino.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Engine.Storage;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Journeys;

public sealed class LeavingJourneys : IDisposable
{
    const string Email = "ann@example.com";
    const string Password = "velvet123";
    const string NewPassword = "amethyst456";

    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_changed_password_logs_in_after_a_logout_that_keeps_the_slot_marks()
    {
        var player = LogInByEmail();
        // One mark belongs to a slot the hub lists, the other to the number 999. Logging out
        // should clear the second and keep the first.
        var (mark, strayMark) = (MainConfig.SlotMark(player.Hub.AllSlots[0].ID), MainConfig.SlotMark(999));
        player.Stage.Preferences.SetString(mark, "1");
        player.Stage.Preferences.SetString(strayMark, "1");
        player.OpenSettings().Click("SettingsResetPasswordButton");

        // The two refusals come first, because they need the old password to be still valid: a
        // wrong old password, then a new one equal to the old.
        ChangePassword(player, "not-the-one1", NewPassword, player.Lang.ResetPasswordNotificationEnterOldPassword);
        ChangePassword(player, Password, Password, player.Lang.ResetPasswordNotificationNewPasswordIsSameWithOldOne);
        ChangePassword(player, Password, NewPassword, player.Lang.ResetPasswordNotificationSuccessful);
        player.Click("LogoutBtn");

        player.UntilLogin();
        // Of these three keys only the real slot's mark may survive. The stored kx_uid has to go,
        // or the next start would still know the player.
        Assert.Equal([mark], player.Stage.Preferences.Keys.Intersect([mark, strayMark, "kx_uid"]));
        player.LogInByEmail(Email, NewPassword);
        player.UntilLobby();
        Assert.DoesNotContain(player.Log.Lines, line => line.Contains(NewPassword));
    }

    [Fact]
    public void A_deleted_account_can_be_taken_back_from_the_login_scene()
    {
        var player = LogInByEmail();
        // Kept from before the deletion, so that its DeleteAt can be read once the player is back
        // at the login scene.
        var member = player.Member;

        player.OpenSettings().Click("btnDeleteAccount");
        player.Click("pnlDeleteAccount/Delete");
        player.UntilLogin();
        // Rounded, because a little time has passed since the deletion was asked for.
        Assert.Equal(7, Math.Round((member.DeleteAt!.Value - casino.Core.Now).TotalDays));

        player.LogInByEmail(Email, Password);
        player.ClickText(player.Lang.LoginReactivateAccount);
        player.UntilText(player.Lang.YourAccountReactivated);
        // Taking the account back does not log in by itself, so the same details are entered a
        // second time.
        player.LogInByEmail(Email, Password);
        player.UntilLobby();
    }

    [Fact]
    public void A_ban_shows_its_reason_once_and_ends_at_the_login_scene()
    {
        var player = casino.NewGuest();

        casino.Core.Operator.Ban(player.Member, "Collusion");
        // Gives a second ban screen time to appear before exactly one is asserted.
        player.Wait(1);

        Assert.Single(player.FindAll<BanScreen>());
        Assert.True(player.ShowsText("Collusion"));
        player.Click("BanScreen/Close");
        player.UntilLogin();
    }

    [Fact]
    public void A_kick_after_a_lifted_ban_is_a_kick_and_keeps_the_preferences()
    {
        var player = LogInByEmail();
        var member = player.Member;
        casino.Core.Operator.Ban(member, "Collusion");
        player.Click("BanScreen/Close");
        player.UntilLogin();

        casino.Core.Operator.LiftBan(member);
        player.LogInByEmail(Email, Password);
        player.UntilLobby();
        casino.Core.Operator.Kick(member);

        player.Until(() => player.Shows<MultipleSessions>());
        // The lifted ban must not colour the kick: the player sees the notice about sessions, and
        // kx_uid stays, unlike after a logout.
        Assert.False(player.Shows<BanScreen>());
        Assert.Equal(member.Id.ToString(), player.Stage.Preferences.GetString("kx_uid"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_google_logout_empties_the_bundle_cache(bool google)
    {
        var player = casino.NewGuest();
        // Puts a file in the store beforehand, so that its absence afterwards shows that the cache
        // was emptied.
        player.Host.Files.Write("old.bundle", [1]);
        player.Hub.GoogleLogin = google;

        player.OpenSettings().Click("LogoutBtn");

        player.UntilLogin();
        Assert.Equal(!google, ((MemoryFileStore)player.Host.Files).Names.Contains("old.bundle"));
    }

    /// <summary>
    /// Fills in the whole form each time and waits up to three seconds for the given answer, so
    /// calls can follow one another on the same screen.
    /// </summary>
    static void ChangePassword(TestPlayer player, string old, string chosen, string answer)
    {
        player.Type("ResetPasswordScreen/Email", Email);
        player.Type("OldPassword", old);
        player.Type("NewPassword", chosen);
        player.Type("RepeatPassword", chosen);
        player.Click("btnResetPassword");
        player.UntilText(answer, seconds: 3);
    }

    TestPlayer LogInByEmail()
    {
        casino.NewEmailAccount(Email, Password);
        var player = casino.NewDevice().Launch().UntilLogin();
        player.LogInByEmail(Email, Password);
        return player.UntilLobby();
    }
}
