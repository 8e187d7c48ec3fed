using System.Globalization;
using VelvetAce.Client;
using VelvetAce.Client.Core;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

/// <summary>
/// One machine of a <see cref="TestCasino"/> and the game on it. Each feature adds its own steps as extension methods.
/// </summary>
sealed class TestPlayer : TestStage
{
    readonly int seed;

    public TestPlayer(TestCasino casino, string name, int seed)
        : base(casino.Clock, name, seed)
    {
        (Casino, this.seed) = (casino, seed);
        Network = new TestNetwork(casino.Server, Host);
        Host.Http = Network.Http;
        Host.Device = new DeviceInfo { UniqueId = new Random(seed).GetHexString(32, lowercase: true) };
    }

    /// <summary>Raised at each launch before the first frame: the moment to provide a fake service.</summary>
    public event Action<Stage>? Launching;

    public TestCasino Casino { get; }
    public TestNetwork Network { get; }
    public bool IsRunning { get; private set; }
    public MainConfig Hub => Stage.Get<MainConfig>();
    public LanguagePack Lang => Hub.Lang;

    /// <summary>The server's record of the account that this machine last logged in to.</summary>
    public Member Member =>
        Casino.Core.Devices.LatestLogin(DeviceHash)?.Member ?? throw Failure("This machine has no account.");

    /// <summary>Whether it is logged in and in a room again, on a later connection than its first.</summary>
    public bool Reconnected =>
        Network.Connections > 1 && Hub.serverClient.LastJoinedRoom is not null && Network.IsConnected;

    /// <summary>The machine as the server knows it.</summary>
    public string DeviceHash => DeviceStore.Hash(Host.Device.UniqueId);

    /// <summary>Starts the game as the desktop program does.</summary>
    public TestPlayer Launch() => Begin(() => Game.Start(Stage, Network));

    /// <summary>Starts without the boot scene, so without intro and bundles, and connects at once.</summary>
    public TestPlayer LaunchWithoutBoot() =>
        Begin(() =>
        {
            Game.Install(Stage, Network);
            Hub.PlatformFolder = "android/";
            Hub.GetHostAndConnect();
        });

    /// <summary>Closes the window. The files stay for the next launch.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;
        Stage.ReportClosing();
        Stage.Dispose();
        Network.Drop();
        (Stage, IsRunning) = (NewStage(seed), false);
    }

    public TestPlayer Restart()
    {
        Close();
        return Launch();
    }

    /// <summary>Plays until the lobby is open and its first answers have come.</summary>
    public TestPlayer UntilLobby()
    {
        UntilScene(SceneNames.Lobby);
        Wait(0.5);
        return this;
    }

    public void DropConnection() => Network.Drop();

    public override void Step() => Casino.Step();

    /// <summary>Leaves the machine and the server as a guest login of this member would have.</summary>
    public void RememberGuest(Member member)
    {
        Casino.Core.Devices.Remember(DeviceHash, member, LoginType.Guest);
        Casino.Get<IdentityLogins>().Link(LoginType.Guest, DeviceHash, member);
        Stage.Preferences.SetString("kx_deviceno", Host.Device.UniqueId);
        Stage.Preferences.SetString("kx_uid", member.Id.ToString(CultureInfo.InvariantCulture));
        Stage.Preferences.SetString("kx_username", member.Name);
        Stage.Preferences.SetInt("kx_claim", member.HasClaimed ? 1 : 0);
    }

    internal void PlayTurn()
    {
        PlayFrame();
        if (Host.HasQuit)
            Close();
    }

    TestPlayer Begin(Action start)
    {
        (IsRunning, Host.HasQuit) = (true, false);
        Do(start);
        Do(() => Launching?.Invoke(Stage));
        Step();
        return this;
    }
}
