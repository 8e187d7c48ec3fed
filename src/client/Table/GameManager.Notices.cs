/*
 * Handles server pushes that are not moves of the game. AddNotices binds each message name to its
 * handler, and a handler reads the push and passes the result on to Hub, Sound or the popups.
 */
using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Table.Jars;

namespace VelvetAce.Client.Table;

// What the server says about the world beyond the table: notices, the language and its switches.
sealed partial class GameManager
{
    [TableFeature]
    void AddNotices() =>
        Server
            .On("notification", OnNotification)
            .On("diller_guncelle", OnLanguageChanged)
            .On("tutorialfinished", _ => Attribution.Report(AttributionEvent.TutorialFinished))
            .On("sunucu_ayarlar", OnServerSwitches);

    void OnNotification(DataObject push)
    {
        // One push can give both the lasting popup and the notice at the top.
        if (push.GetString("popup_message") is { } lasting)
            showNotificationPopup(lasting, stay: true);
        if (push.Has("lw"))
            ShowLuckyWin(push.Text("kxuid"));
        Sound.PlayOneShot(Sound.OfNotice(push.Text("ss")) ?? Sound.SoundMessage);
        showNotificationPopupTop(push.Text("type"), NotificationText.Of(push), lifetime: push.GetInt("lt"));
    }

    void ShowLuckyWin(string member)
    {
        // A member at no seat gives 0, which means the short voice and no effect. Testing for more
        // than 0 also keeps a watcher, whose playerSeatNo is 0, from matching.
        var seat = Table.Seats.FirstOrDefault(seat => seat.Player == member).Number;
        Sound.PlayOneShot(seat > 0 && seat == playerSeatNo ? Sound.VoiceLuckyWinLong : Sound.VoiceLuckyWinShort);
        if (seat > 0)
            ViewOf(seat).Add(JackpotEffects.LuckyWin().At(0, -50));
    }

    void OnLanguageChanged(DataObject reply)
    {
        // The language is set first, since the reload and the topic subscription that follow
        // depend on it.
        Hub.SetLanguage(reply.Require<string>("dil"));
        LoadLanguageVariables();
        Hub.SubscribeToLanguageTopic();
    }

    void OnServerSwitches(DataObject reply)
    {
        Hub.LotteryEnabled = reply.GetInt("ca") == 1;
        if (Hub.LotteryEnabled)
            OfferLottery(reply);
        Hub.StoreTicketCounts(reply);
        PrivateMessageConfig_Empty.ShowIfAsked(reply);
    }
}
