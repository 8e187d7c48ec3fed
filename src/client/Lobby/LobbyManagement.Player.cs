/*
 * Keeps the player's own data and shows it in the top bar and the dock. OnUserInfo is the main
 * path: it drops replies about other players, stores the values, fills the bars, raises
 * OwnInfoArrived and shows the prompts. AddPlayerBar leaves the bars hidden and out of place, and
 * the first own reply brings them in through EnterLobby. A balance is taken in two steps,
 * KeepChips to store it and ShowChips to display it and tell other labels.
 */
namespace VelvetAce.Client.Lobby;

// The player's own record: the top bar, the dock's counts and the newcomer's hints.
sealed partial class LobbyManagement
{
    const float SlideSeconds = 0.4f;

    /// <summary>
    /// Set by EnterLobby, so that the bars slide in on the first own "userinfo" and not on the
    /// later ones.
    /// </summary>
    bool firstEnterToLobbyFlag;

    /// <summary>The player's own "userinfo" has been applied. It comes many times in one lobby.</summary>
    event Action<DataObject>? OwnInfoArrived;

    /// <summary>The top bar shows this balance now, and so should any other label of it.</summary>
    event Action<long>? ChipsShown;

    /// <summary>
    /// KeepChips writes this together with Hub.USerChipAmount. The end of a lucky-bonus spin sets
    /// this one alone, and the server's answer to "LuckyBonusSonuc" then brings both into line.
    /// </summary>
    public long CurrentChipAmount { get; set; }
    public int UserVip { get; set; }
    public int UserVipKalanGun { get; set; }
    public int Experience { get; private set; }

    /// <summary>The room lists show how many are playing.</summary>
    public bool OdadakiOyunculariGoster { get; private set; }

    /// <summary>Beside the wheel, in the gap between the cards and the dock, where it hides no card's words or button.</summary>
    public TutorialHint OpenLuckyBonusPanel { get; } =
        new TutorialHint(nameof(OpenLuckyBonusPanel), Anchor.Left, slim: true).Hidden();

    /// <summary>Points at the Hold'em card.</summary>
    public TutorialHint EnterRoomPanel { get; } = NewHint(nameof(EnterRoomPanel), Anchor.Left);

    /// <summary>Points at the stakes.</summary>
    public TutorialHint EnterRoomPanel2 { get; } = NewHint(nameof(EnterRoomPanel2), Anchor.Left);

    public void RequestUserInfo() => Send("userinfo", new() { ["kxuid"] = Prefs.GetString("kx_uid") });

    public static void RequestBalance() => Send("CurrentChip", new() { ["kxuid"] = Prefs.GetString("kx_uid") });

    public void showAvatar() => ProfileLeftBar.UserImg.ShowOwn();

    /// <summary>Takes a new balance without showing it yet.</summary>
    public void KeepChips(long chips) => Hub.USerChipAmount = CurrentChipAmount = chips;

    /// <summary>
    /// Stores nothing, so a caller with a new balance has to call KeepChips as well.
    /// </summary>
    public void ShowChips(long chips)
    {
        ChipBar.ChipTxt.Text = Functions.currencyFormatter(chips);
        ChipsShown?.Invoke(chips);
    }

    [LobbyFeature]
    void AddPlayerBar()
    {
        ProfileLeftBar.UserImgButton.Clicked = () => openProfile(Prefs.GetString("kx_uid"));
        ChipBar.BuyChips.Clicked = () => SatinAlmaEkraniAcKapat(1);
        // The state names "1", "2" and "3" must match those that EnterLobby plays.
        PrepareSlide(ProfileLeftBar, "1", new(-420, 0));
        PrepareSlide(ChipBar, "2", new(0, 90));
        PrepareSlide(Dock, "3", new(0, -170));
        Server
            .On("userinfo", OnUserInfo)
            .On("CurrentChip", OnCurrentChip)
            .On("namechanged", OnNameChanged)
            .On("avatar_changed", OnAvatarChanged)
            .On("toplam_oyuncu_sayisi", OnOnlineCount)
            .On("testcall", reply => Stage.Log.Info(reply.Text("test")));
    }

    void OnUserInfo(DataObject reply)
    {
        // The profile panel asks about other players too.
        if (reply.GetString("uid") != Prefs.GetString("kx_uid"))
            return;
        (Hub.MaximumLagMs, Hub.Gender, Hub.Yetki) = (
            reply.GetInt("lagms"),
            reply.GetInt("cinsiyet"),
            reply.Text("tip")
        );
        // The balance and the VIP level are stored before FillPlayerBar, which reads them back
        // from the properties instead of from the reply. Listeners of OwnInfoArrived run after the
        // bars are filled, and so find the new values in place.
        KeepChips(RequiredChips(reply));
        (UserVip, UserVipKalanGun) = (reply.GetInt("vip"), reply.GetInt("vip_kalan_gun"));
        (Hub.vip, Hub.CustomAvatar, Hub.Avatar) = (UserVip, reply.Text("avatar_custom"), reply.Text("avatar"));
        OdadakiOyunculariGoster = reply.Text("oyuncu_sayisi_goster") == "1";
        ApplyTutorials(reply);
        ApplyOwnSettings(reply);
        FillPlayerBar(reply);
        FillDock(reply);
        ApplyReferral(reply);
        OwnInfoArrived?.Invoke(reply);
        ShowPrompts(reply);
        if (!firstEnterToLobbyFlag)
            EnterLobby();
    }

    void ApplyTutorials(DataObject reply)
    {
        Hub.LuckyBonusTutorial = reply.GetInt("tutorial_luckybonus") == 1;
        Hub.MasayaGirisTutorial = reply.GetInt("tutorial_masagiris") == 1;
        Hub.HamleYapTutorial = reply.GetInt("tutorial_hamle") == 1;
        // One hint at a time, the wheel's before the table's. If both flags are 1, the wheel's
        // hint shows now and CloseWheel brings up the table's later.
        if (Hub.LuckyBonusTutorial)
            (ProfileLeftBar.ProfileParticle.Active, OpenLuckyBonusPanel.Active) = (false, true);
        else if (Hub.MasayaGirisTutorial)
        {
            (EnterRoomPanel.Active, EnterRoomPanel2.Active) = (true, false);
            // Must follow the hint's assignment, since it may swap the card's hint for the stakes'
            // one.
            SetModeCardsAsTutorial();
            ProfileLeftBar.ProfileParticle.Active = Dock.LuckyBonus.Active = false;
        }
    }

    void ApplyOwnSettings(DataObject reply)
    {
        // Sound and vibration are on only for "1", whereas music is muted only for "0", so any
        // other value leaves the first two off and the music playing.
        Hub.SoundToggle = reply.Text("ayar_ses") == "1" ? 1 : 0;
        Hub.VibrationToggle = reply.Text("ayar_titresim") == "1" ? 1 : 0;
        SourceForMusic.Mute = reply.Text("ayar_muzik") == "0";
        Prefs.SetInt("kx_s", Hub.SoundToggle);
        // This reply comes many times, so the language is set only when it differs from the
        // current one.
        if (reply.GetString("kxdil") is { } language && language != Hub.UserLang)
            Hub.SetLanguage(language);
    }

    void FillPlayerBar(DataObject reply)
    {
        var bar = ProfileLeftBar;
        (bar.UserFlagimg.Number, bar.LevelTxt.Text) = (reply.GetInt("flag"), reply.Text("level"));
        bar.imgVip.updateVipBadge(UserVip);
        bar.imgVerifiedCheck.Show(reply.GetInt("uvc"));
        ShowChips(CurrentChipAmount);
        // Experience starts at 0, so a first reply of 0 also returns here and leaves the progress
        // bar as it was built.
        if (reply.GetInt("experience") == Experience)
            return;
        Experience = reply.GetInt("experience");
        // Progress counts from the previous limit, not from zero. With experience 1500, a previous
        // limit of 1000 and 2000 needed, the label reads "500 / 2000" and the bar stands at 0.25.
        // Without the cast to float the integer division would give 0.
        var (progress, needed) = (
            Experience - reply.GetInt("previous_experience_limit"),
            reply.GetInt("experience_needed")
        );
        (bar.CurrentXp.Text, bar.CurrentXp.Value) = ($"{progress} / {needed}", (float)progress / needed);
    }

    void FillDock(DataObject reply)
    {
        Dock.ShowLuckyBonusWait(reply.GetInt("lucky_bonus_remaining_seconds"));
        Dock.Friends.Badge.Count = reply.GetInt("friend_invitation_count");
        Dock.Rewards.Badge.Count = reply.GetInt("achievement_count");
        ChipBar.NewMessageCount.Count = reply.GetInt("friend_message_count");
    }

    void ShowPrompts(DataObject reply)
    {
        if (reply.GetInt("buy_chip_goster") == 1)
            SatinAlmaEkraniAcKapat(1);
        if (reply.GetInt("review_goster") == 1)
            ReviewScript.InitAppReview();
        if (reply.GetInt("pra_result") > 0)
            showNotificationPopupMiddle(reply.Text("pra_reason"), stay: true);
    }

    void EnterLobby()
    {
        firstEnterToLobbyFlag = true;
        // The stand-in picture goes by gender, which was not known until now.
        if (AvatarInputs.Own.Source is AvatarSource.BuiltInSprite)
            showAvatar();
        SlideIn(ProfileLeftBar, "1");
        SlideIn(ChipBar, "2");
        SlideIn(Dock, "3");
        OdalariYerlestir(0);
    }

    /// <summary>
    /// Also called by OnSpinSettled, so the "LuckyBonusSonuc" reply needs a "chip" field as well.
    /// </summary>
    void OnCurrentChip(DataObject reply)
    {
        KeepChips(RequiredChips(reply));
        ShowChips(CurrentChipAmount);
        OdalariYerlestir(0);
    }

    void OnNameChanged(DataObject reply) =>
        Prefs.SetString("kx_username", ProfileLeftBar.UserName.Text = reply.Text("username"));

    void OnAvatarChanged(DataObject reply)
    {
        Prefs.SetString("kx_avatar", reply.Text("avatar"));
        Prefs.SetString("kx_avatar_custom", "");
        showAvatar();
    }

    void OnOnlineCount(DataObject reply) =>
        ChipBar.tmpTotalUserCount.Text = Lang.OnlineUserCount.Replace("{count}", reply.GetInt("user_count").ToWire());

    /// <summary>
    /// The balance travels as text and is parsed to a long.
    /// </summary>
    static long RequiredChips(DataObject reply) => WireText.Parse(reply.Require<string>("chip"));

    static TutorialHint NewHint(string name, Anchor side) => new TutorialHint(name, side).Hidden();

    /// <summary>
    /// Takes the bar's present position as its resting place, then hides the bar and moves it by
    /// the offset. The dock, for example, starts at its own y minus 170 and is back after 0.4
    /// seconds. The position has to be read before the move; a second call before the slide has
    /// played would take the shifted place as the target.
    /// </summary>
    static void PrepareSlide(Node bar, string state, Vector2 offset)
    {
        var (from, to) = (bar.Position + offset, bar.Position);
        var slide = new Clip(SlideSeconds).Track(
            share => bar.Position = Vector2.Lerp(from, to, share),
            (0, 0),
            (SlideSeconds, 1, Ease.Out)
        );
        (bar.Active, bar.Position) = (false, from);
        bar.Attach(new Animator { [state] = slide });
    }

    /// <summary>
    /// Needs PrepareSlide to have run for this bar, since without the attached Animator the call on
    /// it would throw.
    /// </summary>
    static void SlideIn(Node bar, string state)
    {
        bar.Active = true;
        bar.Component<Animator>()!.Play(state);
    }
}
