/*
 * Plays the ways into the game (e-mail, social provider, guest and silent login) and the ways out
 * of it (ban, deletion, exit) with simulated players against a test casino. A journey typically
 * starts at the login screen, works the controls by name, and waits for a text, a control or the
 * lobby before the next step. Success is mostly judged by which member the lobby belongs to, while
 * refused or unfinished logins are checked for leaving no identity in the device's preferences.
 * The phone number theory calls the formatter directly, without a player.
 */
using VelvetAce.Client.Boot.Login;
using VelvetAce.Client.Core;
using VelvetAce.Client.Platform;
using VelvetAce.Engine.Input;
using VelvetAce.Harness;
using VelvetAce.Server.Operations;

namespace VelvetAce.Tests.Journeys;

public sealed class LoginJourneys : IDisposable
{
    const string Email = "ann@example.com";
    const string Password = "four aces high";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a journey starts with a
    /// casino that no other one has changed.
    /// </summary>
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_sign_up_corrects_its_password_and_its_code_and_reaches_the_lobby()
    {
        var player = AtLogin();

        player.SignUp(Email, "short");
        player.UntilText(player.Lang.SignupNotificationPasswordNotValid);
        player.SignUp(Email, Password);
        player.Type("tmpPhoneVerificationPhoneNumber", "555 010 0199");
        player.Click("btnPhoneVerification");
        var code = player.ReadCode();
        player.Type("tmpPhoneVerificationCode", "0000");
        player.Click("btnPhoneVerificationCode");
        player.UntilText(player.Lang.PhoneVerificationNotificationIncorrectSmsCode);
        // Nothing may be stored before the phone is confirmed. The code read earlier has to
        // survive the wrong attempt, since it is entered next.
        AssertNothingStored(player);
        player.UntilText("179");
        player.Type("tmpPhoneVerificationCode", code);
        player.Press(Key.Enter);
        player.ClaimFirstChips();

        Assert.True(player.Hub.EmailLogin);
        Assert.Equal(casino.Core.Switches.StartingChips, player.Hub.USerChipAmount);
        AssertNeverLogged(player, Password, code);
    }

    [Fact]
    public void A_forgotten_password_is_replaced_with_the_code_that_only_the_owners_machine_is_shown()
    {
        var player = casino.NewDevice();
        var member = casino.NewEmailAccount(Email, Password, knownTo: player);
        var stranger = AtLogin();
        stranger.Click("EmailLoginButton");
        stranger.Click("ForgotPasswordBtn");
        stranger.Type("ForgotEmailText", Email);
        stranger.Click("ResetBtn");
        // The stranger is told that the password was sent, just as the owner would be. The two
        // seconds then give a letter time to turn up before its absence is asserted.
        stranger.UntilText(stranger.Lang.PasswordSentSuccessfully);
        stranger.Wait(2);
        Assert.False(stranger.Shows("LetterCode"));
        player.Launch().UntilLogin();

        player.LogInByEmail(Email, "a wrong guess");
        player.UntilText(player.Lang.LoginEmailNotificationUserDoesntExist);
        player.Click("ForgotPasswordBtn");
        player.Type("ForgotEmailText", Email);
        player.Click("ResetBtn");
        var code = player.ReadCode();
        player.Click("OkBtn");
        // The code serves as a password for this login, but leads to the form for a new one and
        // not to the lobby. Until that form is sent, no identity is stored.
        player.LogInByEmail(Email, code);
        player.Type("ResetPasswordOldPassword", code);
        AssertNothingStored(player);
        player.Type("ResetPasswordNewPassword", "a royal flush");
        player.Type("ResetPasswordRepeatPassword", "a royal flush");
        player.Click("LoginBtnWithNewPassword");

        Assert.Same(member, player.UntilLobby().Member);
        AssertNeverLogged(player, "a royal flush", code);
    }

    [Theory]
    [InlineData("Android", "Facebook", "Apple", 2)]
    [InlineData("Android", "Google", "Apple", 4)]
    [InlineData("iOS", "Apple", "Google", 3)]
    public void A_provider_signs_in_after_one_cancel_and_leads_to_the_same_account_later(
        string platform,
        string provider,
        string absent,
        int kind
    )
    {
        var player = casino.NewDevice();
        player.Host.Settings["Client:Platform"] = platform;
        player.Launch().UntilLogin();
        Assert.False(player.Shows(absent + "LoginButton"));

        player.Click(provider + "LoginButton");
        // Facebook's dialog stops the game's time (scale 0), while the other two providers leave
        // it at 1. After the cancel it has to be 1 again for all three.
        Assert.Equal(provider == "Facebook" ? 0 : 1, player.Stage.TimeScale);
        player.Click("Cancel");
        player.UntilGone("SignInDialog");
        Assert.Equal(1, player.Stage.TimeScale);
        player.SignInWith(provider + "LoginButton", "Ann");
        var member = player.ClaimFirstChips().Member;
        Assert.Equal(("Ann", kind), (member.Name, player.Stage.Preferences.GetInt("kx_tip")));
        // An empty token has to be left out: every string contains the empty string, so it would
        // match any logged line and fail the check.
        AssertNeverLogged(
            player,
            player.Read(() => Session.Service<ISocialNetwork>().AccessToken) is { Length: > 0 } token ? [token] : []
        );

        // With the preferences wiped, the device knows nothing of the account, so the provider's
        // identity alone must lead back to the same member.
        player.Stage.Preferences.DeleteAll();
        player.Restart().Click(provider + "LoginButton");
        player.Click("Continue");
        Assert.Same(member, player.UntilLobby().Member);
    }

    [Fact]
    public void With_the_social_login_closed_only_a_previous_account_gets_in()
    {
        var player = AtLogin();
        player.SignInWith("FacebookLoginButton", "Ann");
        var member = player.ClaimFirstChips().Member;

        player.ComeBackWithSocialLoginClosed().Click("FacebookLoginButton");
        player.Click("btnLogin");
        Assert.Same(member, player.UntilLobby().Member);

        var stranger = AtLogin();
        stranger.Click("FacebookLoginButton");
        stranger.UntilText(stranger.Lang.FacebookLoginIsUnderMaintenance);
        // Calls the login past the closed button, with the social id of an existing member and
        // another name. It has to be refused, and nothing of that member may be stored.
        stranger.Do(() => LoginConfig.FBLoginCustom(member.SocialId, "Eve"));
        stranger.UntilText(stranger.Lang.SignupNotificationAnErrorOccured);
        AssertNothingStored(stranger);
    }

    [Fact]
    public void A_ban_ends_the_session_and_the_next_login_shows_id_end_and_reason()
    {
        var player = casino.NewGuest();
        var (member, end) = (player.Member, casino.Core.Now.AddDays(3));

        casino.Core.Operator.Ban(member, "<b>spam", end);
        player.UntilText("<b>spam");
        player.Wait(1);
        Assert.Single(player.FindAll("BanScreen"));
        player.Click("BanScreen/Close");
        // Overwrites the stored id before the login, so a ban screen that merely repeated this
        // value would fail the checks on the public id below.
        player.UntilLogin().Stage.Preferences.SetString("dumo_id", "somebody else");
        player.Click("GuestLoginButton");
        player.Click("btnContactUs");

        var text = player.TextOf("tmpDescription");
        Assert.All([member.PublicId, end.Date.ToShortDateString(), "<b>spam"], part => Assert.Contains(part, text));
        Assert.EndsWith("&v=" + member.PublicId, player.Host.OpenedLinks.Single().Query);
        player.Click("BanScreen/Close");
        casino.Core.Operator.LiftBan(member);
        casino.Core.Operator.Ban(member, kind: BanKind.Device);
        player.Click("GuestLoginButton");
        player.UntilText(player.Lang.DeviceBanScreenDescription);
        AssertNothingStored(player);
    }

    [Fact]
    public void A_deleted_account_is_offered_back_and_logs_in_again()
    {
        var player = casino.NewGuest();
        var member = player.Member;

        player.Hub.Send("delete_account");
        player.UntilLogin().Click("GuestLoginButton");
        player.UntilText(player.Read(() => Functions.remainingTime(7 * 24 * 60)));
        AssertNothingStored(player);
        player.Click("btnReactivateAccount");
        player.Wait(3);
        Console.WriteLine("COVER " + string.Join("\n", ScreenLint.CoveredControls(player)));
        foreach (var p in player.Stage.Root.Descendants().OfType<VelvetAce.Client.Ui.Popup>())
            Console.WriteLine($"POP {TestStage.PathOf(p)} open={p.IsOpen} vis={TestStage.IsVisible(p.Window)}");
        player.UntilText(player.Lang.YourAccountReactivated);
        player.Click("GuestLoginButton");

        Assert.Same(member, player.UntilLobby().Member);
    }

    [Fact]
    public void An_account_kept_while_the_social_network_asks_again_signs_in_there()
    {
        var player = AtLogin();
        player.SignInWith("FacebookLoginButton", "Ann");
        var member = player.ClaimFirstChips().Member;
        player.Hub.Send("delete_account");
        // The delay keeps the answer to the next sign-in under way for a second after its dialog
        // has closed. That is the gap in which the dialog is opened again, before the offer to
        // reactivate arrives.
        player.UntilLogin().Network.Delay = TimeSpan.FromSeconds(1);
        player.SignInWith("FacebookLoginButton", "Ann");
        player.UntilGone("SignInDialog");

        // The hold comes while the social network's window stands open again, with the game's time stopped.
        player.Click("FacebookLoginButton");
        player.Click("btnReactivateAccount");
        player.UntilGone("pnlReactivateAccount");
        player.Click("SignInDialog/Continue");

        Assert.Same(member, player.UntilLobby().Member);
    }

    [Fact]
    public void The_next_account_does_not_inherit_the_social_id_of_a_silent_login()
    {
        var player = casino.NewMember();
        player.Member.SocialId = "4242";
        Assert.Equal("4242", player.Launch().UntilLobby().Hub.FbID);

        // The member came in without the login screen, so the social id was filled by the silent
        // login. The ban throws them back to that screen, where the id must be empty for whoever
        // signs in next.
        casino.Core.Operator.Ban(player.Member);
        player.Click("BanScreen/Close");

        Assert.Equal("", player.UntilLogin().Hub.FbID);
    }

    [Fact]
    public void Escape_asks_before_leaving()
    {
        var player = AtLogin();

        player.Press(Key.Escape);
        player.Click("ExitPopup/No");
        player.UntilGone("ExitPopup");
        player.Press(Key.Escape);
        // A second Escape while the question is open must leave it there, since Yes is clicked
        // next.
        player.Press(Key.Escape);
        player.Click("ExitPopup/Yes");

        player.Until(() => !player.IsRunning);
    }

    [Fact]
    public void Closing_the_window_is_an_exit_too()
    {
        var player = AtLogin();

        player.Do(player.Stage.ReportClosing);

        Assert.False(player.Hub.serverClient.IsConnected);
    }

    /// <summary>
    /// Digits alone are kept and put behind the first calling code: "1-787, 1-939" gives 1787. A
    /// zero typed as the very first character is dropped, so "0 (12) 345-67" becomes 1234567 behind
    /// 90. In "(0)12345" the bracket comes first, and the zero stays.
    /// </summary>
    [Theory]
    [InlineData("90", "0 (12) 345-67", "+901234567")]
    [InlineData("90", "(0)12345", "+90012345")]
    [InlineData("1-787, 1-939", "5550199", "+17875550199")]
    public void A_typed_number_becomes_international(string callingCode, string typed, string number) =>
        Assert.Equal(number, LoginConfig.PhoneVerificationNumber(callingCode, typed));

    TestPlayer AtLogin() => casino.NewDevice().Launch().UntilLogin();

    /// <summary>
    /// Checks the two keys by exact name; other preferences may exist. It belongs at points where a
    /// login has been refused or is still unfinished.
    /// </summary>
    static void AssertNothingStored(TestPlayer player) =>
        Assert.DoesNotContain(player.Stage.Preferences.Keys, key => key is "kx_uid" or "kx_deviceno");

    /// <summary>
    /// Looks for each secret as a case-sensitive part of each log line. With no secrets given it
    /// passes.
    /// </summary>
    static void AssertNeverLogged(TestPlayer player, params string[] secrets) =>
        Assert.DoesNotContain(player.Log.Lines, line => secrets.Any(line.Contains));
}
