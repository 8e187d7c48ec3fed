namespace VelvetAce.Client.Core.Screens;

/// <summary>The kicked screen: the server has ended this session, usually because another has begun.</summary>
sealed class MultipleSessions : ConnectionScreen
{
    MultipleSessions()
        : base(Lang.KickReasonTitle, Lang.KickReason, "Art/Door", new("ReconnectBtn", Lang.Reconnect, Theme.Primary)) =>
        Button.Clicked = ReconnectServer;

    public static MultipleSessions Show() => Opened(new MultipleSessions());

    void ReconnectServer()
    {
        Stage.Log.Info("MultipleSes 25 ReconnectServer");
        Hub.GetHostAndConnect();
        Destroy();
    }
}
