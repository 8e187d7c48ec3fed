using VelvetAce.Client.Core;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

static class LoginSteps
{
    /// <summary>
    /// A member who can log in with this address and password from any device, and who has done so on the machine
    /// given, which is then shown the account's reset codes.
    /// </summary>
    public static Member NewEmailAccount(
        this TestCasino casino,
        string email,
        string password,
        TestPlayer? knownTo = null
    )
    {
        var member = casino.Core.Members.Create(language: casino.Language);
        member.HasClaimed = true;
        casino.Get<EmailLogins>().Register(member, email, password, device: knownTo?.DeviceHash ?? "");
        return member;
    }

    /// <summary>Plays until the login scene is open and has its settings.</summary>
    public static TestPlayer UntilLogin(this TestPlayer player)
    {
        player.UntilScene(SceneNames.Login);
        player.Wait(0.5);
        return player;
    }

    /// <summary>From the list of ways in, or from the login form.</summary>
    public static void LogInByEmail(this TestPlayer player, string email, string password)
    {
        if (player.Shows("EmailLoginButton"))
            player.Click("EmailLoginButton");
        player.Type("LoginEmailText", email);
        player.Type("LoginPasswordText", password);
        player.Click("LoginBtn");
    }

    public static void SignUp(this TestPlayer player, string email, string password)
    {
        if (player.Shows("EmailLoginButton"))
        {
            player.Click("EmailLoginButton");
            player.Click("CreateAnAccountBtn1");
        }
        player.Type("SignupEmailText", email);
        player.Type("SignupPasswordText", password);
        player.Type("SignupRepasswordText", password);
        player.Click("CreateAnAccountBtn");
    }

    /// <summary>Signs in through a provider's stand-in, such as "GoogleLoginButton".</summary>
    public static void SignInWith(this TestPlayer player, string button, string name)
    {
        player.Click(button);
        player.Type("AccountName", name);
        player.Click("Continue");
    }

    /// <summary>Waits for the stand-ins' mail or SMS, and gives its code.</summary>
    public static string ReadCode(this TestPlayer player)
    {
        player.UntilShows("LetterCode");
        return player.TextOf("LetterCode");
    }

    /// <summary>Forgets the session, and restarts at a login scene that offers only the social accounts used before.</summary>
    public static TestPlayer ComeBackWithSocialLoginClosed(this TestPlayer player)
    {
        player.Casino.Get<IdentityLogins>().Switches.SocialLoginClosed = true;
        player.Stage.Preferences.Delete("kx_deviceno");
        return player.Restart().UntilLogin();
    }

    public static TestPlayer ClaimFirstChips(this TestPlayer player)
    {
        player.Click("ClaimBtn");
        return player.UntilLobby();
    }
}
