/*
 * Takes a photo from the device's gallery to the player's profile, and removes it again. The path
 * runs from openGallery through the cropper to UploadPNG; when the store has the file, OnUploaded
 * tells the server, and OnPhotoRecorded puts on the photo the server names. OnUploadCode is a
 * second path, started by a push from the server, that posts the same bytes to the web site. Both
 * end in ChangeOwnPicture, as does removal.
 */
using System.Text.Json;
using VelvetAce.Client.Lobby;

namespace VelvetAce.Client.Social.Profiles;

// A VIP's own photo: choosing, cropping, uploading and removing it.
sealed partial class ProfilePanel
{
    /// <summary>
    /// Kept after the upload, since the push with a code may come later and needs the same bytes.
    /// </summary>
    byte[]? avatarBytes;
    /// <summary>
    /// True while the device's picture chooser is open, so a second click cannot open another. Both
    /// outcomes, chosen and cancelled, must clear it.
    /// </summary>
    bool isPicking;

    Node imgLoader => card.UserImgProfile.Loader.imgLoader!;

    /// <summary>
    /// Depends only on the player, so a new photo goes up under the same name as the last.
    /// </summary>
    static string PhotoName => Prefs.GetString("dumo_id") + ".png";

    void ConnectPhoto()
    {
        (card.UploadPhotoBtn.Clicked, card.RemovePhotoBtn.Clicked) = (openGallery, AskToRemovePhoto);
        Server
            .On("avatar_uploaded", OnPhotoRecorded)
            .On("avatar_remove", OnPhotoRemoved)
            .On("avatar_upload_kodu_olustur", OnUploadCode);
    }

    void openGallery()
    {
        Sound.PanelOpened();
        // VIP is tested first: a banned player without VIP is told about VIP, not about the ban.
        if (Hub.vip == 0)
            Toast.Middle(Lang.NotificationProfileOnlyVipCanUploadAvatar);
        else if (Prefs.GetString("kx_avatar_ban") == "1")
            Toast.Middle(Lang.NotificationCustomAvatarUploadBanned);
        else if (!isPicking)
        {
            isPicking = true;
            Stage.PickPicture(OnPicked, cancelled: () => isPicking = false);
        }
    }

    void OnPicked(Sprite? picture)
    {
        // Cleared before the early return, or the upload button would stay dead if the panel were
        // opened again.
        isPicking = false;
        // The choice can take any length of time, and the panel may have been closed or destroyed
        // meanwhile.
        if (IsDestroyed || !IsOpen)
            return;
        if (picture is null)
        {
            Stage.Log.Info("Couldn't load texture from the chosen file");
            Toast.Middle(Lang["profile.unreadablePicture"]);
        }
        else
            Crop(picture);
    }

    void Crop(Sprite picture)
    {
        Sound.PanelClosed();
        // A picture that arrives while a cropper is already on the stage is dropped.
        if (Stage.Find<PhotoCropper>() is null)
            OpenAbove(new PhotoCropper(picture, cropped => UploadPNG(cropped.ToPng())));
    }

    void UploadPNG(byte[] bytes)
    {
        (avatarBytes, imgLoader.Active) = (bytes, true);
        Service<IPhotoStore>().Upload(PhotoName, bytes).Then(Hub.Scene!, OnUploaded);
        Sound.PanelOpened();
    }

    // The scene owns the upload, so that closing the panel meanwhile does not lose the photo.
    void OnUploaded(WebRequest upload)
    {
        if (!upload.Succeeded)
        {
            FailUpload(upload.Error);
            return;
        }
        // The photo's name does not change with its content, so the texture held for the old one
        // has to be dropped by hand.
        Hub.UserIMGTexture = null;
        // The reply to this has the same name as the command and arrives in OnPhotoRecorded.
        Hub.Send("avatar_uploaded");
        // A closed panel is soon destroyed and may not hear that reply, so the photo is noted here
        // under the name it was uploaded with.
        if (!IsOpen)
        {
            Prefs.SetString("kx_avatar_custom", PhotoName);
            LobbyManagement.Current?.showAvatar();
        }
    }

    void OnPhotoRecorded(DataObject reply)
    {
        if (reply.Text("sonuc") == "OK")
            WearPhoto(reply, reply.Text("avatar_custom"));
        else
            FailUpload(reply.Text("sonuc"));
    }

    void FailUpload(string? error)
    {
        Stage.Log.Info($"The photo was not uploaded: {error}");
        Toast.Middle(Lang["profile.uploadFailed"]);
        // Takes back the loading sign that UploadPNG switched on.
        imgLoader.Active = false;
    }

    void AskToRemovePhoto() =>
        OpenAbove(
            new MessagePopup(
                Lang.ProfileRemovePhoto,
                Lang.ProfileRemovePhotoConfirm,
                new Staged("Art/Camera"),
                new Button("btnRemoveAvatarCancel", Lang.No, Theme.Quiet),
                new Button("btnRemoveAvatarConfirm", Lang.Yes, Theme.Danger, removeCustomAvatarConfirm)
            )
            {
                Name = "RemovePhoto",
            }
        );

    static void removeCustomAvatarConfirm() => Hub.Send("avatar_remove");

    void OnPhotoRemoved(DataObject reply)
    {
        if (reply.Text("sonuc") == "OK")
            WearPhoto(reply, "");
    }

    void WearPhoto(DataObject reply, string photo)
    {
        // The server can drop the built-in avatar along with the change. With "1" the avatar
        // becomes empty; with anything else the current one is kept.
        var dropsAvatar = reply.Text("standart_avatar_silindi") == "1";
        Hub.UserIMGTexture = null;
        ChangeOwnPicture(picture => picture with { Custom = photo, Avatar = dropsAvatar ? "" : picture.Avatar });
        // Fetches the full record again; OnUserInfo then replaces the locally changed copy.
        Hub.Send("userinfo");
    }

    /// <summary>The older way: the server hands out a code with which the picture is posted to the web site.</summary>
    void OnUploadCode(DataObject push)
    {
        // Without bytes this panel has uploaded nothing, so there is nothing to post.
        if (push.Text("sonuc") != "OK" || avatarBytes is null)
            return;
        var (player, code) = (
            Uri.EscapeDataString(Prefs.GetString("dumo_id")),
            Uri.EscapeDataString(push.Text("code"))
        );
        var form = new MultipartFormDataContent
        {
            { new StringContent(Stage.Frame.ToWire()), "frameCount" },
            { new ByteArrayContent(avatarBytes), "fileUpload", "photo.png" },
        };
        var site = Hub.Settings.Url("PhotoSiteUrl", Hub.Settings.WebUrl);
        // Bound to the panel, unlike the upload in UploadPNG, which belongs to the scene.
        Stage
            .Web.Send(HttpMethod.Post, $"{site}/api/image/upload.php?vi={player}&ac={code}", form)
            .Then(this, OnPosted);
    }

    void OnPosted(WebRequest<string> post)
    {
        // No body is logged as a failure. A body with result "success" and a new_value changes the
        // picture, and other valid JSON changes nothing.
        if (post.Result is not { } body)
            Stage.Log.Info($"The photo was not posted: {post.Error}");
        else if (JsonSerializer.Deserialize<ApiResponseJson>(body) is { result: "success", new_value: { } photo })
        {
            Hub.UserIMGTexture = null;
            ChangeOwnPicture(picture => picture with { Custom = photo });
        }
    }

    /// <summary>
    /// The names must match the JSON keys to the letter, as the serializer distinguishes case by
    /// default.
    /// </summary>
    sealed record ApiResponseJson(string? result, string? new_value);
}
