/*
 * Lays out the portrait, name, balance and action buttons of a profile, and decides which of them
 * can be seen. The constructor builds the rows for the player's own profile and those for other
 * players in the same places. Show then picks between them from the record and the isPlayer flag,
 * and passes on to ShowPicture and ShowRelation, which the panel also calls alone after a smaller
 * change. The card sends nothing itself: the panel attaches handlers to the public controls and
 * calls back with the new record.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>The lit card of a profile: who the player is, and below that what can be done.</summary>
sealed class ProfileCard : CardFrame
{
    const float CardWidth = 344;
    /// <summary>
    /// The width shared by the rows, 344 - 40 = 304, which leaves 20 on either side.
    /// </summary>
    const float Inner = CardWidth - 40;
    const float Portrait = 172;
    /// <summary>
    /// Limits what can be typed into the name field. PlayerProfile has its own, longer limit for
    /// names that are received.
    /// </summary>
    const int LongestName = 20;

    readonly Label userNameProfile = new("", Theme.Heading)
    {
        Name = nameof(userNameProfile),
        MaxLines = 1,
        MaxWidth = Inner - 32,
        Fitting = TextFit.Ellipsis,
    };
    readonly Icon genderMaleIcon = new(Glyph.GenderMale, 24, Theme.BlueCard.Light);
    readonly Icon genderFemaleIcon = new(Glyph.GenderFemale, 24, Theme.PinkCard.Light);
    readonly Label UserChipProfile = new("", Theme.BigAmount)
    {
        Name = nameof(UserChipProfile),
        MaxLines = 1,
        MaxWidth = Inner - 72,
    };
    readonly Label relation = new("", Theme.Detail) { Width = Inner - 32, MaxLines = 2 };
    /// <summary>
    /// Despite its name, this row also carries the two notices about blocking; ShowRelation chooses
    /// the text.
    /// </summary>
    readonly Box rowFriendRequestSent = new Box(Theme.WellBox).Named(nameof(rowFriendRequestSent)).Sized(Inner, 46);
    readonly Label tmpUploadPhotoOnlyVIP = new(Lang.NotificationProfileOnlyVipCanUploadAvatar, Theme.Caption)
    {
        Width = Inner,
        MaxLines = 2,
    };
    readonly VerifiedMark imgVerifiedCheck = new(34);
    readonly VipBadge imgVip = new(30);
    readonly Node editMark = new Box(Theme.MedallionBox) { new Icon(Glyph.Pencil, 20, Theme.Gold) }.Sized(38);
    readonly Node rowUsername,
        rowEditUsername,
        rowEditGender,
        rowReportButtons;

    public ProfileCard()
        : base(Theme.PlumCard)
    {
        (Inset, Width, Stretch, LightAt) = (true, CardWidth, Axes.Y, new SKPoint(CardWidth / 2, 112));
        AvatarButton = new Pressable("Portrait", UserImgProfile) { Silent = true, Lift = 2 }.Sized(Portrait);
        FlagButton = new Pressable("Flag", UserFlagProfile) { Silent = true, Lift = 2 }.Sized(46);
        VerifiedButton = new Pressable("Verified", imgVerifiedCheck) { Silent = true, Lift = 2 }.Sized(34);
        // The pencil lies over a corner of the portrait, so it must let the click through to
        // AvatarButton beneath it.
        editMark.IgnoresPointer = true;
        rowFriendRequestSent.Add(relation);
        rowUsername = new Row(Theme.SmallGap) { userNameProfile, genderMaleIcon, genderFemaleIcon };
        // Edit and Accept stand side by side here, but EditName shows at most one of them.
        rowEditUsername = new Row(Theme.SmallGap)
        {
            Width = Inner,
            Children = [editUserNameProfile, EditBtn, AcceptBtn],
        };
        rowEditGender = new Column(12) { GenderChoice(), UploadPhotoBtn, RemovePhotoBtn, tmpUploadPhotoOnlyVIP };
        rowReportButtons = new Row(Theme.SmallGap) { btnBlockUser, btnUnblockUser, btnReportUser };

        Add(
            new Box(Theme.ShowcaseFloor)
            {
                Height = 260,
                Stretch = Axes.X,
                Margin = 1,
            }.Docked(Anchor.Bottom)
        );
        Add(
            new Node
            {
                new Sparkle(9).At(-124, 52),
                new Sparkle(6).At(128, 14),
                new Sparkle(5).At(-136, -30),
                AvatarButton,
                FlagButton.At(66, -60),
                VerifiedButton.At(-66, -60),
                editMark.At(66, 60),
                imgVip.At(0, -84),
            }
                .Sized(Portrait)
                .Docked(Anchor.Top, y: 24)
        );
        // Both name rows fill the same 44 units of height, which works because Show makes exactly
        // one of them active.
        Add(
            new Node { rowUsername, rowEditUsername }
                .Sized(Inner, 44)
                .Docked(Anchor.Top, y: 220)
        );
        Add(
            new Box(Theme.GoldPillBox with { Radius = 16 })
            {
                new Column
                {
                    new Label(Lang.Balance, Theme.Overline),
                    new Row(Theme.SmallGap) { new Picture("Chips/Red").Sized(28), UserChipProfile },
                },
            }
                .Sized(Inner, 68)
                .Docked(Anchor.Top, y: 276)
        );
        // The two groups overlap in one place at the bottom. A new row needs its own rule in Show
        // or ShowRelation, or it will be drawn over the other group.
        Add(
            new Node
            {
                rowEditGender,
                new Column(14) { rowAddFriend, rowRemoveFriend, rowFriendRequestSent, rowReportButtons },
            }
                .Sized(Inner, 184)
                .Docked(Anchor.Bottom, y: 12)
        );
    }

    public AvatarView UserImgProfile { get; } = new(Portrait, SocialPictureSize.Portrait);
    public FlagIcon UserFlagProfile { get; } = new(46);
    public Pressable AvatarButton { get; }
    public Pressable FlagButton { get; }
    public Pressable VerifiedButton { get; }

    /// <summary>
    /// On the player's own profile this field is also the display of the name: it stays locked
    /// until EditName opens it.
    /// </summary>
    public TextField editUserNameProfile { get; } = new NameField();
    public Button EditBtn { get; } = new IconButton(nameof(EditBtn), Glyph.Pencil).Sized(44);
    public Button AcceptBtn { get; } =
        new IconButton(nameof(AcceptBtn), Glyph.Check, style: Theme.Positive) { Silent = true }.Sized(44);
    public Switch toggleGender { get; } = new(nameof(toggleGender));
    public Button UploadPhotoBtn { get; } =
        Wide(nameof(UploadPhotoBtn), Lang.UploadPhoto, Theme.Primary, Glyph.Camera, silent: true);
    public Button RemovePhotoBtn { get; } =
        Wide(nameof(RemovePhotoBtn), Lang.ProfileRemovePhoto, Theme.Quiet, Glyph.Delete);

    public Button rowAddFriend { get; } =
        Wide("btnAddFriend", Lang.ProfileButtonAddFriend, Theme.Primary, Glyph.AccountPlus);
    public Button rowRemoveFriend { get; } =
        Wide("btnRemoveFriend", Lang.ProfileButtonRemoveFriend, Theme.Quiet, Glyph.AccountMinus);
    public Button btnBlockUser { get; } = Half(nameof(btnBlockUser), Lang.ReportButtonBlock, Theme.Quiet);
    public Button btnUnblockUser { get; } = Half(nameof(btnUnblockUser), Lang.ReportButtonUnblock, Theme.Info);
    public Button btnReportUser { get; } = Half(nameof(btnReportUser), Lang.ReportButtonReport, Theme.Danger);

    // A social-network account carries that network's name.
    static bool MayRename => Hub.GuestLogin || Hub.EmailLogin || Hub.AppleLogin || Hub.GoogleLogin;

    /// <summary>
    /// Can be called again at any time with a newer record. It sets each row from its arguments and
    /// not from what was visible before; only an open name field is left alone.
    /// </summary>
    public void Show(PlayerProfile profile, bool isPlayer)
    {
        // The flag stays visible on other profiles, but takes clicks only on the player's own.
        rowEditUsername.Active = rowEditGender.Active = editMark.Active = FlagButton.CatchesPointer = isPlayer;
        (rowUsername.Active, rowReportButtons.Active) = (!isPlayer, !isPlayer && Hub.Scene is ISocialTable);
        (userNameProfile.Text, UserFlagProfile.Number) = (profile.username, profile.FlagNo);
        UserChipProfile.Text = Functions.currencyFormatter(profile.CurrentChipAmount);
        (genderMaleIcon.Active, genderFemaleIcon.Active) = (profile.gender == 1, profile.gender == 0);
        // On means male, which is also how the panel's ChangeGender reads the switch.
        toggleGender.IsOn = profile.gender == 1;
        imgVip.updateVipBadge(profile.vip);
        imgVerifiedCheck.Show(profile.VerifiedCheckNo);
        // Copies the badge's own state, so it must come after the call that shows the badge.
        VerifiedButton.Active = imgVerifiedCheck.Active;
        // A refresh must not take away a name that is being typed.
        if (!editUserNameProfile.Interactable)
        {
            // The field is locked from its construction, so the first Show gets here too, and
            // EditName then decides whether Edit appears at all.
            editUserNameProfile.Text = profile.username;
            EditName(false);
        }
        ShowPicture(profile, isPlayer);
        ShowRelation(profile, isPlayer);
    }

    /// <summary>
    /// Moves the name row between its two states. Editing opens the field and swaps Edit for
    /// Accept; ending it locks the field, hides Accept and brings Edit back only for an account
    /// that may rename.
    /// </summary>
    public void EditName(bool editing) =>
        (editUserNameProfile.Interactable, AcceptBtn.Active, EditBtn.Active) = (
            editing,
            editing,
            !editing && MayRename
        );

    /// <summary>The earlier picture stays until the new one is there.</summary>
    public void ShowPicture(PlayerProfile profile, bool isPlayer)
    {
        // The button and the VIP note cannot appear together: the note needs a player with vip 0
        // and nothing to remove, while the button needs a picture to remove.
        RemovePhotoBtn.Active = profile.HasRemovablePicture;
        tmpUploadPhotoOnlyVIP.Active = profile is { vip: 0, HasRemovablePicture: false };
        // The one loader serves each picture in turn, so it is reset, told whose picture comes
        // next, and only then started.
        UserImgProfile.Loader.reset();
        UserImgProfile.Loader.IsOwnPhoto = isPlayer;
        UserImgProfile.Loader.loadAvatarWithoutQueue(profile.Picture);
    }

    /// <summary>
    /// Works out every relation row afresh from the record. With no friendship, request or block,
    /// another player's card shows Add Friend; once isFriendRequestSent is 1, that button goes and
    /// the notice takes its place.
    /// </summary>
    public void ShowRelation(PlayerProfile profile, bool isPlayer)
    {
        // A block in either direction counts, and either one hides Add Friend.
        var isBlocked = profile.we_blocked_them > 0 || profile.they_blocked_us > 0;
        // A request to somebody who is already a Facebook friend is not treated as waiting.
        var isWaiting = profile is { isFacebookFriend: < 1, isFriendRequestSent: 1 };
        (btnBlockUser.Active, btnUnblockUser.Active) = (profile.we_blocked_them == 0, profile.we_blocked_them > 0);
        rowAddFriend.Active =
            profile is { isFacebookFriend: < 1, isFriend: 0 } && !(isPlayer || isBlocked || isWaiting);
        // Blocking is not tested here, so a friend who is blocked can still be removed.
        rowRemoveFriend.Active = profile.isFriend == 1 && !isWaiting;
        rowFriendRequestSent.Active = isBlocked || isWaiting;
        // The player's own block is named before the other side's. The request text is also what
        // is left when neither block nor request applies, but the row is hidden then.
        relation.Text =
            profile.we_blocked_them > 0 ? Lang.YouBlockedThisUser
            : profile.they_blocked_us > 0 ? Lang.ThisUserBlockedYou
            : Lang.ProfileFriendRequestSent;
    }

    Row GenderChoice() =>
        new(Theme.SmallGap)
        {
            new Label(Lang["profile.female"], Theme.Detail.Right) { Width = 84, MaxLines = 1 },
            new Icon(Glyph.GenderFemale, 22, Theme.PinkCard.Light),
            toggleGender,
            new Icon(Glyph.GenderMale, 22, Theme.BlueCard.Light),
            new Label(Lang["profile.male"], Theme.Detail.Left) { Width = 84, MaxLines = 1 },
        };

    /// <summary>
    /// Static, because the property initialisers call it, and they cannot use the instance.
    /// </summary>
    static Button Wide(string name, string text, ButtonStyle style, Glyph icon, bool silent = false) =>
        new Button(name, text, style) { Icon = icon, Silent = silent }.Sized(Inner, 46);

    /// <summary>
    /// Two of these and the gap fill the row exactly. Three are put into it, but Block and Unblock
    /// are never active together.
    /// </summary>
    static Button Half(string name, string text, ButtonStyle style) =>
        new Button(name, text, style).Sized((Inner - Theme.SmallGap) / 2, 42);

    /// <summary>Locked, it is the name's label, so it does not fade.</summary>
    sealed class NameField : TextField
    {
        public NameField()
            : base("editUserNameProfile") => (Grow, Height, CharacterLimit, Interactable) = (1, 44, LongestName, false);

        protected override void OnStateChanged()
        {
            // The base call comes first, since it may fade a locked field; setting Alpha before it
            // could be undone.
            base.OnStateChanged();
            Alpha = 1;
        }
    }
}
