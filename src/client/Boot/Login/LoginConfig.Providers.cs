/*
 * Turns a provider's sign-in into a login request to the game server. Google and Apple hand over a
 * complete user, which Vouched packs into the request. Facebook needs one step more: AuthCallback
 * asks the graph for the id and name, and FBLoginCustom sends them with the access token. A failed
 * sign-in is only logged. The two Forget methods work the other way and end what an earlier login
 * left behind, which they recognise by Hub.FbID and Hub.GoogleLogin.
 */
namespace VelvetAce.Client.Boot.Login;

// Logging in through Google, Apple and Facebook.
sealed partial class LoginConfig
{
    readonly GoogleSignInConfiguration configuration = new(
        Hub.Settings.GoogleWebClientId,
        RequestEmail: true,
        RequestIdToken: true
    );
    /// <summary>
    /// Only the value 1 closes the Facebook login, so it counts as open while this is still 0.
    /// </summary>
    int FacebookLoginIsClosed;
    int FacebookPreviousAccountCount;

    static ISocialNetwork Social => Service<ISocialNetwork>();

    public void SiginInWithGoogle()
    {
        Stage.Log.Info("Calling SignIn");
        Service<IGoogleSignIn>().SignIn(configuration, OnAuthenticationFinished);
    }

    public void SignInWithApple()
    {
        Service<IAppleSignIn>().Login(OnAppleLogin);
        Sound.PanelOpened();
    }

    /// <summary>The Facebook button.</summary>
    public void FBGirisYap()
    {
        Sound.PanelOpened();
        // With the login open, the number of earlier accounts plays no part. Closed with 3 of them
        // opens their list, and closed with 0 leaves only the toast.
        if (FacebookLoginIsClosed != 1)
            Social.LogInWithReadPermissions(["public_profile", "email", "user_friends"], AuthCallback);
        else if (FacebookPreviousAccountCount != 0)
            pnlPreviousFacebookAccounts.IsOpen = true;
        else
            Toast.Show(Lang.FacebookLoginIsUnderMaintenance);
    }

    public void OnCredentialState(AppleLoginResult args)
    {
        if (args.Error is { } error)
            Stage.Log.Info("Errors occurred: " + error);
    }

    /// <summary>
    /// Static, so that a row of the previous accounts can call it without holding the scene. It
    /// sets Hub.FbID before the server has answered, and that alone makes ForgetSocialAccount see
    /// an account on the next visit.
    /// </summary>
    public static void FBLoginCustom(string FbID, string Username)
    {
        (Hub.Username, Hub.FbID, Hub.Eposta) = (Username, FbID, "");
        SendRequest(
            "fblogin",
            new()
            {
                ["name"] = Hub.Username,
                ["fbid"] = Hub.FbID,
                ["eposta"] = Hub.Eposta,
                ["fbtoken"] = Social.AccessToken,
            },
            "lang",
            "deviceno",
            "ipadress",
            "flag"
        );
    }

    // Whoever comes back to this scene chooses an account afresh.
    void ForgetSocialAccount()
    {
        // hadAccount has to be read before the id is blanked below. The stage goes into a local
        // because the callback given to Init keeps using it after this method has returned.
        var (stage, hadAccount) = (Stage, Hub.FbID != "");
        // A silent re-login sets it too, without ever starting the social network.
        Hub.FbID = "";
        // Before the network is initialized there is no session to end, so this path only starts
        // it, and InitCallback does the activating.
        if (!Social.IsInitialized)
        {
            // Game time stands still while the social network covers the game, and runs again when
            // the game is shown.
            Social.Init(InitCallback, gameShown => stage.TimeScale = gameShown ? 1 : 0);
            return;
        }
        if (hadAccount && Social.IsLoggedIn)
            Social.LogOut();
        Social.ActivateApp();
    }

    static void ForgetGoogleAccount()
    {
        // The flag is true only after LoginRecord has stored a Google login, so after other kinds
        // of login the Google service is left alone.
        if (!Hub.GoogleLogin)
            return;
        Hub.GoogleLogin = false;
        Service<IGoogleSignIn>().SignOut();
    }

    void OnAuthenticationFinished(Task<SignedInUser> task)
    {
        // The order matters. A SignInException also makes the task faulted, so it is tested first
        // to log its status, and task.Result would throw for a faulted or cancelled task, so it is
        // read only in the last branch.
        if (task.Exception?.InnerException is SignInException error)
            Stage.Log.Info($"Got Error: {error.Status} {error.Message}");
        else if (task.IsFaulted)
            Stage.Log.Info($"Got Unexpected Exception?!?{task.Exception}");
        else if (task.IsCanceled)
            Stage.Log.Info("Canceled");
        else
            SendRequest("googlelogin", Vouched("google", task.Result), "deviceno", "flag");
    }

    void OnAppleLogin(AppleLoginResult args)
    {
        if (args.User is { } user)
            SendRequest("applelogin", Vouched("apple", user), "lang", "deviceno", "flag");
        else
            Stage.Log.Info("Errors occurred: " + args.Error);
    }

    /// <summary>
    /// The provider's name becomes part of two keys: "google" gives "googleid" and "googletoken",
    /// while "u_name" and "email" are the same for both providers.
    /// </summary>
    static DataObject Vouched(string provider, SignedInUser user) =>
        new()
        {
            [provider + "id"] = user.Id,
            ["u_name"] = user.Name,
            ["email"] = user.Email,
            [provider + "token"] = user.Token,
        };

    void InitCallback()
    {
        if (Social.IsInitialized)
            Social.ActivateApp();
        else
            Stage.Log.Info("Failed to Initialize the Facebook SDK");
    }

    void AuthCallback()
    {
        // The answer can come after the scene has been destroyed, and then no graph request may
        // start from it.
        if (IsDestroyed || !Social.IsLoggedIn)
        {
            Stage.Log.Info("User cancelled login");
            return;
        }
        Social.Graph("/me?fields=id,name,email", HandleMyFbResult);
        foreach (var permission in Social.Permissions)
            Stage.Log.Info(permission);
    }

    void HandleMyFbResult(GraphResult result)
    {
        var members = result.Members;
        Stage.Log.Info("FB RawResult:" + result.RawResult);
        foreach (var (name, value) in members)
            Stage.Log.Info($"FB: {name} : {value}");
        FBLoginCustom(members["id"].ToString(), members["name"].ToString());
    }
}
