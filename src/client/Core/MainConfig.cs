using VelvetAce.Protocol.Transport;

namespace VelvetAce.Client.Core;

/// <summary>
/// The hub: the one object that lives for the whole run. It owns the server connection and the session's state,
/// which every screen reads and writes directly.
/// </summary>
sealed partial class MainConfig : Node
{
    readonly IConnector connector;

    public MainConfig(ClientSettings settings, IConnector connector)
        : base(nameof(MainConfig))
    {
        (Settings, this.connector) = (settings, connector);
        CihazNo = Stage.Host.Device.UniqueId;
        serverClient = NewClient();
        cfg = ConfigFor(Host);
    }

    public static MainConfig Instance => Stage.Current.Get<MainConfig>();

    public ClientSettings Settings { get; }
    public string AppVersion => Stage.Host.Device.AppVersion;

    // Before any scene is built, since views read their texts in their constructors.
    protected override void OnCreate() => Guard(ChooseLanguage);

    protected override void OnStart()
    {
        Stage.Host.KeepAwake = true;
        Guard(StartPush);
        Run(GetHost(connect: false));
        Run(GetFacebookAccessToken());
    }

    // What arrives while a scene is on its way waits for that scene's listeners.
    protected override void OnFrame() => serverClient.Pump(holdBack: static () => Stage.Current.Scenes.IsLoading);

    protected override void OnDestroy() => disconnect();

    public void showDebug(string message)
    {
        Stage.Log.Info(message);
        Functions.LoadLanguageVariable("tmpDebug", message);
    }

    public void showError(string error) => Stage.Log.Info(error);

    public static string currencyFormatter(long amount) =>
        amount < 0 ? "-$" + Functions.numberFormatter(amount)[1..] : Functions.currencyFormatter(amount);

    public void test()
    {
        Send("testcall");
        showDebug("Data sent");
    }

    public void GuestUserLogin() =>
        Send(
            "guestlogin",
            new()
            {
                ["lang"] = "tr",
                ["deviceno"] = CihazNo,
                ["iosvi"] = iOsVendorId,
                ["av"] = AppVersion,
            }
        );
}
