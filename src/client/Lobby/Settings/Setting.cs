namespace VelvetAce.Client.Lobby.Settings;

/// <summary>One switch of the settings panel.</summary>
/// <param name="Key">Its name in the listing and in an update.</param>
/// <param name="Keep">Puts its value, 1 or 0, in the hub: at a listing as well as at a change.</param>
/// <param name="Act">What else a change by the player does at once.</param>
sealed record Setting(string Key, Glyph Glyph, Func<string> Text, Action<int>? Keep = null, Action<int>? Act = null)
{
    public const string SpecialTheme = "ayar_ozel_tema";

    public static IReadOnlyList<Setting> Game { get; } =
    [
        new("ayar_ses", Glyph.VolumeHigh, () => Lang.SoundFx, Act: on => Prefs.SetInt("kx_s", Hub.SoundToggle = on)),
        new(
            "ayar_muzik",
            Glyph.Music,
            () => Lang.Music,
            Act: on => LobbyManagement.Current?.SourceForMusic.Mute = on == 0
        ),
        new("titresim", Glyph.Vibrate, () => Lang.Vibration, Act: on => Hub.VibrationToggle = on),
        // The next two are crossed: the key that says "rebuy" tops off, and "sit" rebuys.
        new(
            "ayar_auto_rebuy",
            Glyph.ArrowCollapseUp,
            () => Lang.SettingAutoRebuy,
            on => Prefs.SetInt("AutoTopOff", Hub.SettingToggleAutoTopOff = on)
        ),
        new(
            "ayar_auto_sit",
            Glyph.Autorenew,
            () => Lang.SettingAutoSit,
            on => Prefs.SetInt("AutoRebuy", Hub.SettingToggleAutoRebuy = on)
        ),
        new("sohbetbaloncuk", Glyph.Chat, () => Lang.SettingChatBubbles, on => Hub.SettingToggleChatBubble = on),
        new(
            "ayar_hand_strength",
            Glyph.CardsPlaying,
            () => Lang.SettingHandStrength,
            on => Hub.SettingToggleHandStrength = on
        ),
        new("ayar_friendship", Glyph.AccountPlus, () => Lang.SettingFriendship, on => Hub.SettingToggleFriendship = on),
        new(
            SpecialTheme,
            Glyph.Snowflake,
            () => Lang.SettingSpecialTheme,
            on => Hub.SettingToggleSpecialTheme = on,
            ShowTheme
        ),
    ];

    public static IReadOnlyList<Setting> Notifications { get; } =
    [
        new(
            "ayar_bildirim_lucky_bonus",
            Glyph.Clover,
            () => Lang.SettingNotificationLuckyBonus,
            on => Hub.SettingToggleNotificationLuckyBonus = on
        ),
        new(
            "ayar_bildirim_chip_gonderimi",
            Glyph.PokerChip,
            () => Lang.SettingNotificationChipGonderimi,
            on => Hub.SettingToggleNotificationChipReceive = on
        ),
        new(
            "ayar_bildirim_events",
            Glyph.CalendarStar,
            () => Lang.SettingNotificationEvents,
            on => Hub.SettingToggleNotificationEvents = on
        ),
        new(
            "ayar_bildirim_leagues",
            Glyph.Trophy,
            () => Lang.SettingNotificationLeagues,
            on => Hub.SettingToggleNotificationLeagues = on
        ),
    ];

    static void ShowTheme(int on)
    {
        Hub.SpecialThemeEnabled = on == 1;
        LobbyManagement.Current?.toggleSpecialTheme(Hub.SpecialTheme, Hub.SpecialThemeEnabled);
    }
}
