/*
 * Checks the game's version before the lobby goes on. CheckVersion sends the platform and version,
 * and OnVersion either requests the user's info or adds an update notice whose button opens the
 * store.
 */
namespace VelvetAce.Client.Lobby;

// A game that is too old gets the update screen in place of the lobby.
sealed partial class LobbyManagement
{
    static bool IsApple => Hub.Settings.Platform == DevicePlatform.iOS;

    [LobbyFeature]
    void AddVersionCheck() => Server.On("version_control", OnVersion);

    static void CheckVersion() =>
        Send("version_control", new() { ["cihaz"] = IsApple ? "ios" : "android", ["av"] = Hub.AppVersion });

    void OnVersion(DataObject reply)
    {
        // Compared as numbers because text would put "1.10" before "1.9". An equal version passes.
        if (Functions.versionNumberToInt(Hub.AppVersion) >= Functions.versionNumberToInt(reply.Text("version")))
        {
            RequestUserInfo();
            return;
        }

        var store = reply.Text(IsApple ? "apple_url" : "android_url");
        var update = new Button("btnUpdateButton", Lang.UpdateButton, Theme.Primary, () => openUrl(store));
        Add(
            new Notice(Lang.UpdateTextTitle, Lang.UpdateText, new Staged("Art/Rocket", 200), update).Named(
                "CanvasUpdate"
            )
        );
    }
}
