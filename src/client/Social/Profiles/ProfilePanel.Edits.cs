/*
 * Lets players change their own name, gender, avatar and flag from the card. ConnectEdits joins
 * each control to a method that sends a command, and each reply to one that takes in the result.
 * Picture changes go through ChangeOwnPicture, which renews the record, the stored preferences,
 * the card and the lobby together. The avatar and flag windows are opened by OpenPicker and filled
 * when their lists arrive.
 */
using VelvetAce.Client.Lobby;

namespace VelvetAce.Client.Social.Profiles;

// The player's changes to their own name, gender, built-in avatar and flag.
sealed partial class ProfilePanel
{
    readonly AvatarPicker AvatarListCanvas;
    readonly FlagPicker FlagListCanvas;
    /// <summary>
    /// Lets through one change of gender a second.
    /// </summary>
    readonly DoubleClickGuard genderChanged = new(seconds: 1);

    void ConnectEdits()
    {
        (card.EditBtn.Clicked, card.AcceptBtn.Clicked) = (ChangeUserName, AcceptName);
        // The keyboard's submit goes straight to UserNameChanged: the guard on Accept is only
        // about clicks.
        card.editUserNameProfile.Submitted += _ => UserNameChanged();
        card.toggleGender.Changed = ChangeGender;
        (card.AvatarButton.Clicked, card.FlagButton.Clicked) = (AvatarListeAc, BayrakListeAc);
        Server
            .On("namechanged", OnNameChanged)
            .On("change_gender", _ => OnGenderChanged())
            .On("avatar", AvatarListeGoster)
            .On("avatar_changed", OnAvatarChanged)
            .On("flag_list", reply => FlagListCanvas.Fill(reply.Require<string[]>("flags_id")))
            .On("change_flag", _ => ForgetLastProfile());
    }

    void ChangeUserName()
    {
        // The guard is armed here and not in OpenName, because AcceptName calls OpenName too and
        // would otherwise prolong the guard with each early click.
        OpenName();
        acceptAppeared.Arm();
    }

    void OpenName()
    {
        card.EditName(true);
        card.editUserNameProfile.Focus();
        card.editUserNameProfile.SelectAll();
    }

    // Accept takes Edit's place: a double click on Edit must leave the name open for typing, though the press on
    // Accept took the keyboard from it.
    readonly DoubleClickGuard acceptAppeared = new();

    void AcceptName()
    {
        if (acceptAppeared.Holds)
            OpenName();
        else
            UserNameChanged();
    }

    void UserNameChanged()
    {
        var name = card.editUserNameProfile.Text;
        // A blank name is not sent. The stored name comes back and the field stays open.
        if (string.IsNullOrWhiteSpace(name))
        {
            card.editUserNameProfile.Text = Prefs.GetString("kx_username");
            return;
        }
        // Locking the field also lets the next Show write into it again.
        card.EditName(false);
        Hub.Send("changename", new() { ["kxuid"] = Hub.UyeNo, ["u_name"] = name });
        Sound.PanelOpened();
    }

    void OnNameChanged(DataObject reply)
    {
        // The server's version of the name is what gets stored and shown, not the text that was
        // typed.
        Prefs.SetString("kx_username", card.editUserNameProfile.Text = reply.Text("username"));
        ForgetLastProfile();
    }

    void ChangeGender(bool isMale)
    {
        // The switch has already moved when this runs, so a change that comes too soon is turned
        // back: a refused move to male sets it to female.
        if (genderChanged.Holds)
        {
            card.toggleGender.IsOn = !isMale;
            return;
        }
        genderChanged.Arm();
        // Set before sending, because OnGenderChanged ignores the reply's content and reads the
        // gender from here.
        Hub.Gender = isMale ? 1 : 0;
        Prefs.SetInt("kx_gender", Hub.Gender);
        Hub.Send("change_gender", new() { ["u_gender"] = Hub.Gender });
        Sound.PanelOpened();
    }

    // A player who has chosen no picture has one by gender.
    void OnGenderChanged() => ChangeOwnPicture(picture => picture with { Gender = Hub.Gender.ToWire() });

    /// <summary>A click on the portrait.</summary>
    void AvatarListeAc()
    {
        if (isPlayer)
            OpenPicker(AvatarListCanvas, "avatarlist");
        else
            showBigPhoto();
    }

    /// <summary>
    /// The gender defaults are not offered. The test also catches "female_default", which contains
    /// "male_default".
    /// </summary>
    void AvatarListeGoster(DataObject reply) =>
        AvatarListCanvas.Fill(reply.Require<string[]>("avatarlist").Where(name => !name.Contains("male_default")));

    void AvatarSecildi(string avatar)
    {
        Hub.Send("changeavatar", new() { ["uid"] = Hub.UyeNo, ["src"] = avatar });
        // Worn at once, without waiting. The reply sets the avatar again by the server's name for
        // it and closes the list.
        WearAvatar(avatar);
        Sound.PanelOpened();
    }

    void OnAvatarChanged(DataObject reply)
    {
        WearAvatar(reply.Text("avatar"));
        AvatarListCanvas.Close();
    }

    /// <summary>
    /// Custom is emptied as well, so that an uploaded photo does not remain beside the chosen
    /// avatar.
    /// </summary>
    void WearAvatar(string avatar) => ChangeOwnPicture(picture => picture with { Avatar = avatar, Custom = "" });

    /// <summary>A click on the flag.</summary>
    void BayrakListeAc()
    {
        if (isPlayer)
            OpenPicker(FlagListCanvas, "flag_list");
    }

    void FlagSecildi(int flag)
    {
        card.UserFlagProfile.Number = Hub.SeciliFlag = flag;
        Hub.Send("change_flag", new() { ["u_flag"] = flag });
        FlagListCanvas.Close();
        Sound.PanelOpened();
    }

    static void OpenPicker(Picker picker, string listCommand)
    {
        Sound.PanelOpened();
        // Marked as asked before the answer comes, so closing and reopening the window meanwhile
        // sends no second request.
        if (!picker.WasAsked)
            Hub.Send(listCommand);
        picker.WasAsked = true;
        picker.Open();
    }

    /// <summary>Stores the change, and shows it here and in the lobby.</summary>
    void ChangeOwnPicture(Func<AvatarInputs, AvatarInputs> change)
    {
        // Done before the check below, as the remembered profile is out of date whichever profile
        // is open now.
        ForgetLastProfile();
        // A late answer may find another player's profile open.
        if (!isPlayer)
            return;
        // The first reply is what makes isPlayer true, so shown is set by now. It is replaced
        // first because the next two calls read it.
        shown = shown with { Picture = change(shown.Picture) };
        StoreOwnPicture();
        card.ShowPicture(shown, isPlayer);
        LobbyManagement.Current?.showAvatar();
    }

    void StoreOwnPicture()
    {
        Prefs.SetString("kx_avatar", shown.Picture.Avatar!);
        Prefs.SetString("kx_avatar_custom", shown.Picture.Custom!);
    }
}
