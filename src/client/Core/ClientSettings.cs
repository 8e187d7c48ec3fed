using VelvetAce.Client.Core.Ciphers;
using VelvetAce.Engine.Hosting;

namespace VelvetAce.Client.Core;

/// <summary>A deployment's addresses and ids: the section "Client" of the settings. The defaults suit a local server.</summary>
/// <param name="read">Gives the value of a setting, or null where nobody has set it.</param>
sealed partial class ClientSettings(Func<string, string?> read)
{
    const string ThisMachine = "127.0.0.1";

    /// <summary>The phone that the window stands in for.</summary>
    public DevicePlatform Platform =>
        Enum.TryParse<DevicePlatform>(read("Platform"), ignoreCase: true, out var chosen)
            ? chosen
            : DevicePlatform.Android;

    public string Host => read("Host") ?? ThisMachine;
    public int TcpPort => int.TryParse(read("TcpPort"), out var port) ? port : ClientConfig.DefaultPort;
    public string Zone => read("Zone") ?? ClientConfig.DefaultZone;

    /// <summary>Hosts that are used as they are, without asking the address file. Separated by commas.</summary>
    public string[] FixedHosts =>
        (read("FixedHosts") ?? $"{ThisMachine},localhost,::1").Split(',', StringSplitOptions.TrimEntries);

    /// <summary>The server's HTTP side, which every address below defaults to.</summary>
    public string WebUrl => Url("WebUrl", new UriBuilder(IsLocal ? "http" : "https", Host, 9934).ToString());

    public string AddressFileUrl => Url("AddressFileUrl", WebUrl + "/skx.txt");

    /// <summary>The bundle store; its files lie under "/poker/" and a platform folder.</summary>
    public string CdnUrl => Url("CdnUrl", WebUrl);

    public string PhotoStoreUrl => Url("PhotoStoreUrl", WebUrl + "/store/photos");
    public string SocialUrl => Url("SocialUrl", WebUrl);

    public CipherSettings Cipher =>
        new()
        {
            PassPhrase = read("Cipher:PassPhrase") ?? "",
            Salt = read("Cipher:Salt") ?? "",
            Vector = read("Cipher:Vector") ?? "",
            FunctionsVector = read("Cipher:FunctionsVector") ?? "",
        };

    bool IsLocal => Protocol.Transport.TcpConnector.IsThisMachine(Host);

    public static ClientSettings Of(IHost host) => new(key => host.Setting("Client:" + key));

    /// <summary>An address setting, without a slash at its end.</summary>
    public string Url(string key, string fallback) => (read(key) ?? fallback).TrimEnd('/');
}

enum DevicePlatform
{
    Android,
    iOS,
}
