namespace VelvetAce.Client.Core;

// From an open connection to a room: zone login, server status, and the silent re-login of a known device.
sealed partial class MainConfig
{
    const float LoginLimitSeconds = 30;

    /// <summary>The table that the re-login is returning the player to, and the seat held there.</summary>
    public string AutoJoinToRoom { get; set; } = "";
    public int AutoJoinToRoomKoltuk { get; set; }

    /// <summary>The zone login, which knows only the device.</summary>
    public void LoginOl() => serverClient.Login(CihazNo);

    /// <summary>Goes on from a zone login to the login scene, or to the re-login of a known device.</summary>
    public void LoginOldu()
    {
        StartWatchingConnection();
        if (!Prefs.Has("kx_deviceno"))
        {
            WipePreferencesKeepingSlots();
            SahneCagir(SceneNames.Login);
        }
        else if (WireText.TryParse(Prefs.GetString("kx_uid"), out var member) && member == (int)member)
            SendRelogin((int)member);
        else
            ForgetSession();
    }

    public string devicePlatformShort() => Settings.Platform == DevicePlatform.iOS ? "i" : "a";

    public void postDeviceInfo() => Send("ldi", new() { ["ia"] = Functions.deviceInfo().ToArray() });

    void OnConnection(ConnectionResult result)
    {
        if (result.Success)
        {
            showCanvasOffline(false);
            LoginOl();
            CancelCalls(GiveUpOnSilentServer);
            After(LoginLimitSeconds, GiveUpOnSilentServer);
            return;
        }
        Stage.Log.Info($"OnConnection fail: {result.Error}");
        showCanvasServerConnectionFail();
    }

    // The lag monitor, which ends a silent connection, starts only after the login.
    void GiveUpOnSilentServer()
    {
        if (serverClient is not { IsConnected: true, MySelf: null })
            return;
        disconnect();
        showCanvasServerConnectionFail();
    }

    void OnLogin(LoggedIn login)
    {
        (lossesSinceLogin, retrySeconds) = (0, FirstRetrySeconds);
        // A ban announced to an earlier session has been lifted, or the server would refuse this one.
        isBan = false;
        Prefs.SetString("kxmasa", login.User.Variables.Text("kxmasa"));
        // The server keeps room on its web port for the requests that carry this connection's key.
        var key = login.User.Variables.Text(WebSession.Variable);
        Stage.Web.Pass = key == "" ? null : new(new Uri(Settings.WebUrl), WebSession.Header, key);
        Send("server_status");
    }

    void OnLoginError(LoginError error)
    {
        serverClient.Disconnect();
        Stage.Log.Info("Login failed: " + error.Message);
        if (error.Message.Contains("banned"))
        {
            Prefs.DeleteAll();
            SahneCagir(SceneNames.Login);
        }
        if (error.IsServerFull)
            showCanvasServerFull();
        else
            showCanvasServerConnectionFail();
    }

    void OnExtensionResponse(ExtensionResponse response)
    {
        var reply = response.Data;
        switch (response.Command)
        {
            case "dfn":
                OnRelogin(reply);
                break;
            case "sunucu_ayarlar":
                KoltukOdaGlobal = reply.GetInt("kog");
                SpecialThemeEnabled = reply.GetInt("uaot", 1) == 1;
                break;
            case "ayarlar_listele":
                KeepTableSwitches(reply);
                break;
            case "server_status" when reply.Text("offline") == "1":
                showCanvasOffline(true);
                break;
            case "server_status":
                LoginOldu();
                break;
        }
    }

    void SendRelogin(int member)
    {
        UyeNo = Prefs.GetString("kx_uid");
        Send(
            "Dfn",
            new()
            {
                ["kxui"] = member,
                ["kxname"] = Prefs.GetString("kx_username"),
                ["p"] = devicePlatformShort(),
                ["av"] = AppVersion,
                ["iosvi"] = iOsVendorId,
            }
        );
        if (Prefs.GetInt("kx_claim", 1) != 1)
            return;
        GirilenOda = Prefs.GetString("kxmasa");
        serverClient.InitBuddyList();
    }

    void OnRelogin(DataObject reply)
    {
        if (reply.Text("sonuc") == "fail" || reply.Text("userban") == "1")
        {
            ForgetSession();
            return;
        }
        StoreProfile(reply);
        StoreLoginKind(reply.Text("login_type"));
        if (reply.Text("claim") != "1")
        {
            SahneCagir(SceneNames.Claim);
            return;
        }
        serverClient.InitBuddyList();
        if (pauseTime == 0)
            ReturnToRoom(reply.Text("kxmasa"), reply.GetInt("kxk"));
        (pauseTime, ReconnectionFlag, LastTableBeforeOffline) = (0, false, "");
    }

    void ForgetSession()
    {
        if (Prefs.Has("kx_uid") && isPushInitialized)
            UnSubscribeFromTopic(Prefs.GetString("kx_uid"));
        // The next account on this device must not inherit them.
        (GuestLogin, EmailLogin, AppleLogin, GoogleLogin, UserIMGTexture) = (false, false, false, false, null);
        Prefs.DeleteAll();
        SahneCagir(SceneNames.Login);
    }

    void StoreProfile(DataObject reply)
    {
        if (reply.Text("fbid") is not "" and var socialId)
            FbID = socialId;
        Prefs.SetString("dumo_id", reply.Text("dumo_id"));
        Prefs.SetString("kx_avatar", reply.Text("avatar"));
        Prefs.SetString("kx_avatar_custom", reply.Text("avatar_custom"));
        Prefs.SetString("kx_fb_foto_gizli", reply.Text("fb_foto_gizli"));
        StoreGift(reply);
        if (reply.Text("kxdil") != UserLang)
            SetLanguage(reply.Text("kxdil"));
    }

    /// <summary>Keeps the first chips that the server will pay, which the claim scene shows.</summary>
    public void StoreGift(DataObject answer)
    {
        if (answer.Has("claim_chip"))
            Prefs.SetString("ClaimAmount", answer.Text("claim_chip"));
    }

    void StoreLoginKind(string kind)
    {
        string[] kindsByNumber = ["guest", "email", "fb", "apple", "google"];
        if (Array.IndexOf(kindsByNumber, kind) is >= 0 and var number)
            Prefs.SetInt("kx_tip", number);
        GuestLogin |= kind == "guest";
        EmailLogin |= kind == "email";
        AppleLogin |= kind == "apple";
        GoogleLogin |= kind == "google";
    }
}
