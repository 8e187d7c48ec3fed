using System.Globalization;

namespace VelvetAce.Client.Core;

static partial class Functions
{
    /// <summary>The code of the interface language. <see cref="MainConfig.SetLanguage"/> also stores and loads it.</summary>
    public static string UserLang
    {
        get => Hub.UserLang;
        set => Hub.UserLang = value;
    }

    public static string devicePlatform() => Hub.Settings.Platform.ToString();

    public static string remainingTime(int minutes) => remainingTime(minutes, Lang);

    /// <summary>Unix seconds as a local date and time in the device's own form; empty for 0 or less.</summary>
    public static string timestampToDate(long timestamp)
    {
        var text = "";
        if (timestamp > 0)
            Stage.Current.Guard(() =>
            {
                var utc = DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime;
                var local = TimeZoneInfo.ConvertTimeFromUtc(utc, Stage.Current.Host.Clock.LocalTimeZone);
                text = local.ToString(CultureInfo.CurrentCulture);
            });
        return text;
    }

    public static void CopyToClipboard(string s) => Stage.Current.Host.Clipboard = s;

    /// <summary>Sets the text of the node of that name, if there is one.</summary>
    public static void LoadLanguageVariable(string LangUiElement, string LangValue) =>
        LoadLanguageVariable(Stage.Current.Find(LangUiElement), LangValue);

    /// <summary>Sets the text of a label, or of the first label inside a node such as a button.</summary>
    public static void LoadLanguageVariable(Node? LangUiElement, string LangValue) =>
        (LangUiElement as Label ?? LangUiElement?.Find<Label>(includeInactive: true))?.Text = LangValue;

    /// <summary>The device and the app, for the server's records. The order is fixed.</summary>
    public static List<string> deviceInfo()
    {
        var host = Stage.Current.Host;
        var (device, graphics) = (host.Device, host.Device.Graphics);
        object[] facts =
        [
            device.AppVersion,
            Hub.Settings.Platform == DevicePlatform.iOS ? "IPhonePlayer" : "Android",
            device.SystemLanguage,
            host.Reachability.ToString(),
            device.OperatingSystem,
            device.OperatingSystemFamily,
            device.Model,
            device.Name,
            device.Type,
            device.MemoryMegabytes,
            device.ScreenWidth,
            device.ScreenHeight,
            (int)MathF.Round(device.ScreenDpi),
            graphics.DeviceId,
            graphics.DeviceName,
            graphics.Interface,
            graphics.Vendor,
            graphics.VendorId,
            graphics.Version,
            graphics.MemoryMegabytes,
            graphics.MultiThreaded,
            graphics.ShaderLevel,
            device.HasGyroscope,
            device.HasVibration,
            device.HasAccelerometer,
            device.HasLocation,
            graphics.HasArgb32Targets,
            graphics.HasAlpha8Textures,
        ];
        return [.. facts.Select(WireText.Of)];
    }
}
