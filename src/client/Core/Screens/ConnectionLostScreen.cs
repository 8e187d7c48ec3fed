namespace VelvetAce.Client.Core.Screens;

/// <summary>Covers the lobby or the table while the hub rebuilds a lost connection. Its button starts over.</summary>
sealed class ConnectionLostScreen : ConnectionScreen
{
    ConnectionLostScreen()
        : base(
            Lang.ConnectionLost,
            Lang.tryingtoreconnect,
            "Art/Globe",
            new("ConnectRetry", Lang.Reconnect, Theme.Primary, Hub.SunucuBaglantiYap)
        ) => Layer = Theme.ConnectionLostLayer;

    public static ConnectionLostScreen Show() => Opened(new ConnectionLostScreen());

    public static void Hide() => Stage.Current.Find<ConnectionLostScreen>()?.Close();
}
