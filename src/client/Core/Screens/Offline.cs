namespace VelvetAce.Client.Core.Screens;

/// <summary>Says that the server is closed for maintenance, or that it cannot be reached.</summary>
sealed class Offline : ConnectionScreen
{
    Offline()
        : base(
            Lang.OfflineTitle,
            Lang.OfflineDescription,
            "Art/Hourglass",
            new("btnConnect", Lang.Connect, Theme.Primary, reconnect)
        )
    {
        Tag = "OfflineCanvas";
        Button.Active = false;
    }

    public static bool IsShown => Stage.Current.Find<Offline>() is not null;

    /// <summary>Whether a screen says that the server cannot be reached, which the hub keeps trying while it does.</summary>
    public static bool SaysCannotConnect =>
        Stage.Current.Root.Descendants().OfType<Offline>().Any(screen => screen.Button.Active);

    public static Offline Show() => Opened(new Offline());

    public static void Toggle(bool show)
    {
        if (show)
            Show();
        else
            Stage.Current.Find<Offline>()?.Destroy();
    }

    public void showServerConnectionError()
    {
        Say(Lang.CantConnectToServerTitle, Lang.CantConnectToServerDescription, "Art/Globe");
        Button.Active = true;
    }

    /// <summary>Says that a full server turned the game away; the hub keeps trying, as when it cannot be reached.</summary>
    public void showServerFull()
    {
        Say(Lang["connection.fullTitle"], Lang["connection.fullDescription"], "Art/Hourglass");
        Button.Active = true;
    }

    static void reconnect()
    {
        Sound.PanelOpened();
        Hub.SahneCagir(SceneNames.Boot);
    }
}
