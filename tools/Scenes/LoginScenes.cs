/*
 * Pictures the way into the game: booting, logging in, signing up, being refused, and claiming the
 * first chips, with a bench for the counting of the claim. A scene prepares the account, device or
 * server, launches a player and then clicks on from the screen it reached. Conditions that the
 * boot should meet are set before Launch or Restart. Settle waits for a screen to come to rest and
 * shoots it, and ShootProvider does the same for one sign-in provider and then cancels.
 */
using VelvetAce.Client.Core;
using VelvetAce.Engine.Hosting;
using VelvetAce.Engine.Input;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Operations;

namespace VelvetAce.Tools.Scenes;

static class LoginScenes
{
    const string Email = "ann@example.com";
    const string Password = "four aces high";

    [Gallery("boot")]
    static void Boot(Studio studio)
    {
        var player = studio.Casino.NewMember().Launch();
        // Three seconds of delay hold the boot back long enough for two pictures. The first falls
        // at 0.4 + 0.6 = 1 second and the second 1.1 seconds later, at 2.1.
        player.Network.WebDelay = TimeSpan.FromSeconds(3);
        player.Wait(0.4);
        Settle(studio, player, "intro");
        player.Wait(1.1);
        studio.Shoot("connecting");
        player.UntilLobby().Wait(2);
        // The progress is shown by hand rather than by a real download. Text and bar are given
        // separately, so 46 and 0.46 have to be kept in step.
        player.Do(() =>
            player.Hub.RoomScene!.BundleLoader.showProgress(
                player.Lang.BundleLoadingRooms.Replace("{percentage}", "46"),
                0.46f
            )
        );
        studio.Shoot("downloads");
        // The network is cut before the restart, so the new boot runs into the connection error.
        player.Host.Reachability = Reachability.NotReachable;
        player.Restart().UntilShows("ConnectionErrorObj");
        Settle(studio, player, "no-network");
    }

    /// <summary>A server whose every place is a player's turns the game away, and the game says so.</summary>
    [Gallery("boot-full")]
    static void FullServer(Studio studio)
    {
        var casino = studio.OpenCasino(new Dictionary<string, string?> { ["Server:MaxConnections"] = "1" });
        // This guest takes the only connection, which is what gets the next player turned away.
        casino.NewGuest();
        var player = casino.NewMember().Launch();
        player.UntilText(player.Lang["connection.fullTitle"]);
        player.Wait(1);
        studio.Shoot(stage: player);
    }

    [Gallery("login")]
    static void WaysIn(Studio studio)
    {
        var player = studio.Casino.NewDevice().Launch().UntilLogin();
        studio.Shoot();
        player.Press(Key.Escape);
        Settle(studio, player, "exit");
        player.Click("ExitPopup/No");
        foreach (var provider in new[] { "Facebook", "Google" })
            ShootProvider(studio, player, provider);
        // The platform is changed before the restart, because the login screen that follows has to
        // offer Apple.
        player.Host.Settings["Client:Platform"] = "iOS";
        player.Restart().UntilLogin();
        studio.Shoot("ios");
        ShootProvider(studio, player, "Apple");
    }

    [Gallery("login-signup")]
    static void Signup(Studio studio)
    {
        var player = studio.Casino.NewDevice().Launch().UntilLogin();
        // The short password is there to be refused; the second try, with the full one, leads on
        // to the phone number.
        player.SignUp(Email, "short");
        Settle(studio, player, "refused");
        player.SignUp(Email, Password);
        player.Type("tmpPhoneVerificationPhoneNumber", "555 010 0199");
        Settle(studio, player, "phone");
        player.Click("btnPhoneVerification");
        Settle(studio, player, "code");
    }

    [Gallery("login-email")]
    static void ForgottenPassword(Studio studio)
    {
        var player = studio.Casino.NewDevice();
        // The account exists before launch, so the first refusal comes from the wrong password and
        // not from an unknown address.
        studio.Casino.NewEmailAccount(Email, Password, knownTo: player);
        player.Launch().UntilLogin();
        player.LogInByEmail(Email, "a wrong guess");
        Settle(studio, player, "refused");
        player.Click("ForgotPasswordBtn");
        player.Type("ForgotEmailText", Email);
        Settle(studio, player, "forgot");
        player.Click("ResetBtn");
        Settle(studio, player, "mailed");
        player.Click("OkBtn");
        // The mailed code is typed in place of the password, and that login leads to the choice of
        // a new one.
        player.LogInByEmail(Email, player.ReadCode());
        Settle(studio, player, "new-password");
    }

    [Gallery("login-stopped")]
    static void Stopped(Studio studio)
    {
        var casino = studio.Casino;
        var player = casino.NewMember();
        // A deletion date seven days ahead makes the guest login stop at the hold, which is then
        // lifted by reactivating.
        player.Member.DeleteAt = casino.Core.Now.AddDays(7);
        player.Launch().UntilLogin().Click("GuestLoginButton");
        Settle(studio, player, "hold");
        player.Click("btnReactivateAccount");
        player.Wait(8);
        casino.Core.Operator.Ban(player.Member, "Collusion at the tables", casino.Core.Now.AddDays(3));
        player.Click("GuestLoginButton");
        Settle(studio, player, "ban");
        player.Click("BanScreen/Close");
        // The account ban is lifted before the device is banned, so the last picture shows the
        // device ban alone.
        casino.Core.Operator.LiftBan(player.Member);
        casino.Core.Operator.Ban(player.Member, kind: BanKind.Device);
        player.Click("GuestLoginButton");
        Settle(studio, player, "device-ban");
    }

    [Gallery("login-previous")]
    static void PreviousAccounts(Studio studio)
    {
        var player = studio.Casino.NewDevice().Launch().UntilLogin();
        player.SignInWith("FacebookLoginButton", "Marlene Fox");
        // The first sign-in must get as far as the claim scene before the player comes back, so
        // that there is a previous account to list.
        player.UntilScene(SceneNames.Claim);
        player.ComeBackWithSocialLoginClosed().Click("FacebookLoginButton");
        Settle(studio, player, "accounts");
    }

    // A hold that comes while the social network's window has stopped the game's time.
    [Gallery("login-held")]
    static void HeldBehindSignIn(Studio studio)
    {
        var player = studio.Casino.NewMember();
        player.Member.DeleteAt = studio.Casino.Core.Now.AddDays(7);
        // The one-second delay lets the click on Facebook go in before the answer to the guest
        // login. The hold then arrives over the open sign-in.
        player.Network.Delay = TimeSpan.FromSeconds(1);
        player.Launch().UntilLogin().Click("GuestLoginButton");
        player.Click("FacebookLoginButton");
        player.UntilShows("pnlReactivateAccount");
        Settle(studio, player, "over-sign-in");
        player.Click("btnReactivateAccount");
        player.UntilGone("pnlReactivateAccount");
        Settle(studio, player, "kept");
    }

    [Gallery("claim")]
    static void Claim(Studio studio)
    {
        var player = studio.Casino.NewMember(chips: 0);
        // An unclaimed member is taken to the claim scene instead of the lobby. The amount is put
        // in the preferences before launch and read from the casino's starting chips, so the two
        // agree.
        player.Member.HasClaimed = false;
        player.Stage.Preferences.SetString("ClaimAmount", $"{studio.Casino.Core.Switches.StartingChips}");
        player.Launch().UntilScene(SceneNames.Claim);
        Settle(studio, player, "");
        player.Click("ClaimBtn");
        player.Wait(1);
        Settle(studio, player, "counting");
    }

    [Bench("claim")]
    static void Counting(Studio studio)
    {
        var player = studio.Casino.NewDevice().Launch().UntilLogin();
        player.Click("GuestLoginButton");
        player.Click("ClaimBtn");
        // The measuring starts right after the click on ClaimBtn, with no wait between, so it
        // takes in the beginning of the count.
        studio.Measure(() => player.Wait(3));
    }

    /// <summary>
    /// The provider's name is both the start of the button's name and, in lower case, the
    /// picture's. Cancel returns to the login screen, ready for the next provider.
    /// </summary>
    static void ShootProvider(Studio studio, TestPlayer player, string provider)
    {
        player.Click(provider + "LoginButton");
        Settle(studio, player, provider.ToLowerInvariant());
        player.Click("Cancel");
    }

    static void Settle(Studio studio, TestPlayer player, string picture)
    {
        player.Wait(0.6);
        studio.Shoot(picture);
    }
}
