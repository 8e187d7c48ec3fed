namespace VelvetAce.Client.Boot;

/// <summary>Has the hub connect; without a network it looks once more, and then says so.</summary>
sealed class ConnectTheGame : Component
{
    const float RecheckSeconds = 2.5f;

    static bool GetConnectionStatus() => Hub.IsReachable;

    protected override void OnStart()
    {
        if (!GetConnectionStatus())
        {
            After(RecheckSeconds, CheckTheInternetConnection);
            return;
        }
        Stage.Log.Info("INTERNET VAR 1");
        Hub.GetHostAndConnectDelayed();
    }

    static void CheckTheInternetConnection()
    {
        if (GetConnectionStatus())
        {
            Hub.IlkIntroOynadi = false;
            StartOver();
            return;
        }
        var connect = new Button("ConnectionErrorOkBtn", Lang.Connect, Theme.Primary, StartOver);
        new MessagePopup(
            Lang.CantConnectToServerTitle,
            Lang.CantConnectToServerTitleDetailed,
            new Staged("Art/Satellite"),
            connect
        )
        {
            Name = "ConnectionErrorObj",
            Closable = false,
        }.Open();
    }

    static void StartOver() => Hub.SahneCagir(SceneNames.Boot);
}
