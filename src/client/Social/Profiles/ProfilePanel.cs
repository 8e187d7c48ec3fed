/*
 * Opens a player's profile, asks the server for the record and shows it in the card and the
 * statistics. Show closes earlier panels, adds a new one and calls loadProfile, which sends the
 * request; OnUserInfo answers it and every later refresh by replacing shown and drawing again. The
 * other parts of the class work on the same shown, isPlayer and card, and rely on both pickers and
 * the listeners being set up in the constructor. Closing destroys the panel after a moment, while
 * abandoning stops its listeners and hides it.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>One player's profile. Every screen that shows a player opens it with <see cref="Show"/>.</summary>
sealed partial class ProfilePanel : Popup
{
    const float SecondsBetweenProfiles = 1.25f;
    const float ClosingSeconds = 0.1f;

    readonly ProfileCard card = new();
    readonly ProfileStatistics statistics = new();
    readonly Spinner divLoading = new(64) { Name = nameof(divLoading) };
    readonly ComplaintRows complaints;
    readonly ScrollPanel scrollRect;
    readonly Node divContent;
    BigPhoto? pnlBigPhoto;
    /// <summary>
    /// The player this panel was opened for. Replies about other players are dropped by comparing
    /// with it.
    /// </summary>
    string profileUserID = "";
    /// <summary>
    /// True on the player's own profile. It stays false until the first reply, which keeps the
    /// editing code away from the empty record.
    /// </summary>
    bool isPlayer;

    // Every control that reads it is hidden until the first reply.
    PlayerProfile shown = null!;

    ProfilePanel()
        : base(Lang["profile.title"], width: 1040, height: 620)
    {
        (Dismissed, Active) = (closeProfilePanel, false);
        // Built here and not at the field, because its callbacks are methods of this instance.
        complaints = new(blockConfirm, reportConfirm);
        scrollRect = new(new Column(10) { statistics, complaints }) { Grow = 1, Stretch = Axes.Y };
        Content = divContent = new Row(Theme.Gap) { card, scrollRect }
            .Named(nameof(divContent))
            .Hidden();
        Body.Add(divLoading);
        AvatarListCanvas = Add(new AvatarPicker(AvatarSecildi).Hidden());
        FlagListCanvas = Add(new FlagPicker(FlagSecildi).Hidden());
        // A stand-by portrait by gender, until the record brings the real one.
        card.UserImgProfile.Picture.Show(AvatarSource.ByGender("1").Resource);
        card.VerifiedButton.Clicked = ShowVerifiedPopup;
        statistics.CopyButton.Clicked = copyReferralCode;
        Server.On("userinfo", OnUserInfo).On<ConnectionLost>(_ => Abandon());
        // These come after the pickers are made, since the handlers they attach use them.
        ConnectEdits();
        ConnectRelations();
        ConnectPhoto();
    }

    ServerListeners Server => Hub.ListenersOf(this);

    /// <summary>
    /// A new list on each call, so closing or hiding panels does not disturb the walk through the
    /// scene's children.
    /// </summary>
    static List<ProfilePanel> All => [.. Stage.Current.Scenes.Top.Children.OfType<ProfilePanel>()];

    public static void Show(string userID)
    {
        // Must come before the new panel is added, or it would be closed with the others.
        All.ForEach(previous => previous.closeProfilePanel());
        var panel = Stage.Current.Scenes.Top.Add(new ProfilePanel { SeeThrough = Hub.Scene is ISocialTable });
        panel.loadProfile(userID);
        Sound.PanelOpened();
    }

    /// <summary>For a scene that is being left.</summary>
    public static void AbandonAll() => All.ForEach(panel => panel.Abandon());

    public void closeProfilePanel()
    {
        // A panel that is already closed, but not yet destroyed, makes no second sound.
        if (IsOpen)
            Sound.PanelClosed();
        Close();
        DestroyAfter(ClosingSeconds);
    }

    /// <summary>Hides it without destroying it.</summary>
    public void ProfileKapat() => AvatarListCanvas.Active = FlagListCanvas.Active = Active = false;

    public void UserProfileAc() => Open();

    public void RemoveEventListener() => Server.Clear();

    public void loadProfile(string userID)
    {
        Attribution.Report(AttributionEvent.ProfileOpened, "Profile test userID:" + userID);
        var lastDrawn = Hub.lastProfileInfo.lastProfileRequestTime;
        // Profiles opened in quick succession are refused. If the last was drawn at 10.0, a call
        // at 11.0 comes before 11.25 and destroys the new panel; one at 11.5 goes through. A time
        // of 0 skips the check.
        if (lastDrawn > 0 && Stage.Time < lastDrawn + SecondsBetweenProfiles)
        {
            Destroy();
            return;
        }
        profileUserID = userID;
        UserProfileAc();
        Hub.Send("userinfo", new() { ["kxuid"] = userID });
    }

    // A panel that hears no replies would only have dead buttons.
    void Abandon()
    {
        RemoveEventListener();
        ProfileKapat();
    }

    void OnUserInfo(DataObject reply)
    {
        // The lobby refreshes the player's own record at any time.
        if (reply.GetString("uid", "0") != profileUserID)
            return;
        // The whole record is replaced, so changes shown ahead of the server's answer give way to
        // what it reports.
        shown = new PlayerProfile(reply);
        var isRequester = reply.GetInt("user_is_requester") == 1;
        // Either sign is enough: the server says that the requester is this player, or the uid
        // equals the stored one.
        isPlayer = isRequester || shown.uid == Prefs.GetString("kx_uid");
        if (shown.uid == Hub.UyeNo)
        {
            Prefs.SetString("kx_avatar_ban", reply.GetString("avatar_ban", "0"));
            Prefs.SetString("kx_fb_foto_gizli", shown.Picture.SocialHidden!);
            // Reads shown, so it has to follow the assignment above.
            StoreOwnPicture();
        }
        if (isRequester)
            Hub.SeciliFlag = shown.FlagNo;
        populateProfileInfo();
    }

    void populateProfileInfo()
    {
        statistics.Show(shown);
        (divContent.Active, divLoading.Active) = (true, false);
        card.Show(shown, isPlayer);
        // Each drawing restarts the pause that loadProfile measures, refreshes included.
        Hub.lastProfileInfo = shown.AsDrawnAt((float)Stage.Time);
    }

    void ShowVerifiedPopup()
    {
        var text = shown.VerifiedCheckNo == 2 ? Lang.ProfileVerifiedGreenBadgeInfo : Lang.ProfileVerifiedBlueBadgeInfo;
        // The check number is also the index into the list of badge pictures, so the list needs an
        // entry for each number whose badge can be clicked.
        var badge = new Staged(new Picture(Hub.listImagesVerifiedCheck[shown.VerifiedCheckNo]).Sized(96));
        Sound.PanelOpened();
        OpenAbove(new MessagePopup("", text, badge) { Name = "VerifiedAccountInfoPopup", Closed = Sound.PanelClosed });
    }

    void showBigPhoto()
    {
        Sound.PanelOpened();
        // Made on the first click and used again after that; each click hands it the sprite the
        // portrait has at that moment.
        pnlBigPhoto ??= Add(new BigPhoto(shown.Picture.Source).Hidden());
        pnlBigPhoto.Show(card.UserImgProfile.Picture.Sprite);
    }

    void copyReferralCode()
    {
        Functions.CopyToClipboard(statistics.tmpReferralCode.Text);
        Toast.Middle(Lang.ProfileReferNotificationCopied);
    }

    /// <summary>Opens a window that does not outlive the panel.</summary>
    void OpenAbove(Popup popup)
    {
        // Tied to the panel before it opens, so a question or cropper cannot stay behind when the
        // panel goes.
        WhenDestroyed(popup.Destroy);
        popup.Open();
    }

    /// <summary>
    /// Only the uid is emptied. The drawing time stays, so the pause between profiles still holds
    /// after a change.
    /// </summary>
    static void ForgetLastProfile() => Hub.lastProfileInfo.uid = "";
}
