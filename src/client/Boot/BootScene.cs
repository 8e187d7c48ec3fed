namespace VelvetAce.Client.Boot;

/// <summary>The first scene of a run, and the one that the game starts over from.</summary>
[Scene(SceneNames.Boot)]
sealed class BootScene : SceneController
{
    public BootScene()
    {
        Name = "_FirstEnterScene";
        Add(new IntroView(playsIntro: !Hub.IlkIntroOynadi));
        Attach(new ConnectTheGame());
    }

    public static void HostAndConnect() => Hub.GetHostAndConnect();

    public void connect() => Guard(HostAndConnect);

    public void disconnect() => Guard(Hub.disconnect);

    public void openUrl(string url) => Stage.OpenLink(url);

    protected override void OnStart()
    {
        if (!Hub.IlkIntroOynadi)
            Sound.Play(Sound.IntroSoundEffect);
        Hub.IlkIntroOynadi = true;
        sahnecagir.Begin();
    }
}
