/*
 * Presents the machine to the game by joining SDL, the .NET runtime, the window, the profile and
 * the server access behind one interface. Network state comes from a flag that a timer refreshes
 * and Reachability reads. Quit likewise only sets a flag, which whoever runs the host reads
 * through HasQuit. Dispose ends the timer and the HTTP handler, but leaves the objects passed to
 * the constructor to their owners.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using VelvetAce.Desktop.Sdl;
using VelvetAce.Engine.Hosting;
using VelvetAce.Engine.Storage;
using static SDL.SDL3;

namespace VelvetAce.Desktop;

/// <summary>The real machine, as the game sees it.</summary>
sealed class DesktopHost : IHost, IDisposable
{
    static readonly TimeSpan NetworkCheckInterval = TimeSpan.FromSeconds(2);

    readonly GameWindow window;
    readonly Profile profile;
    readonly ServerAccess server;
    readonly LogFile log;
    /// <summary>
    /// Null for a server on this machine; isOnline then stays true.
    /// </summary>
    readonly Timer? networkCheck;
    /// <summary>
    /// Volatile because the timer writes it on a pool thread. It starts as true, so the game counts
    /// as online until the first check ends.
    /// </summary>
    volatile bool isOnline = true;
    volatile bool hasQuit;

    public DesktopHost(GameWindow window, Profile profile, ServerAccess server, LogFile log)
    {
        (this.window, this.profile, this.server, this.log) = (window, profile, server, log);
        // A server on this machine is reached directly, without the system's proxy. With cookies
        // off, the handler neither stores nor adds them itself.
        Http = new SocketsHttpHandler { UseProxy = !server.IsOnThisMachine, UseCookies = false };
        // A server on this machine can be reached with every cable pulled.
        if (!server.IsOnThisMachine)
            networkCheck = new Timer(
                _ => isOnline = NetworkInterface.GetIsNetworkAvailable(),
                null,
                TimeSpan.Zero,
                NetworkCheckInterval
            );
    }

    public TimeProvider Clock => TimeProvider.System;
    public IFileStore Files => profile.Files;
    public HttpMessageHandler Http { get; }
    public Reachability Reachability =>
        isOnline ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
    public bool HasQuit => hasQuit;

    /// <summary>Only remembered: a desktop's screen saver and lock are its owner's choice.</summary>
    public bool KeepAwake { get; set; }

    public string Clipboard
    {
        // SDL may return null, which becomes an empty text for the caller.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public DeviceInfo Device =>
        new()
        {
            UniqueId = profile.DeviceId,
            SystemLanguage = SystemLanguage(),
            OperatingSystem = RuntimeInformation.OSDescription,
            OperatingSystemFamily = SystemFamily(),
            Model = $"{RuntimeInformation.OSArchitecture} computer",
            Name = Environment.MachineName,
            MemoryMegabytes = SDL_GetSystemRAM(),
            ScreenWidth = window.PixelSize.Width,
            ScreenHeight = window.PixelSize.Height,
            ScreenDpi = 96 * window.DisplayScale,
            Graphics = window.Surface.Graphics,
        };

    public string? Setting(string key) => server.Setting(key);

    public void Browse(Uri page)
    {
        // A failure is only logged; the caller is not told.
        if (!SDL_OpenURL(page.AbsoluteUri))
            log.Info($"No browser could be opened: {SDL_GetError()}");
    }

    public void ChoosePictureFile(Action<string?> chosen) => PictureDialog.Show(window, chosen, log.Info);

    public void Vibrate() { }

    public void Quit() => hasQuit = true;

    public void Dispose()
    {
        // This does not wait for a check under way, but such a check only sets a flag and may
        // finish late.
        networkCheck?.Dispose();
        Http.Dispose();
    }

    /// <summary>
    /// Cuts off the region: "English (United States)" becomes "English". The invariant culture has
    /// an empty name and counts as English.
    /// </summary>
    static string SystemLanguage() =>
        CultureInfo.CurrentUICulture is { Name: not "" } culture ? culture.EnglishName.Split(" (")[0] : "English";

    static string SystemFamily() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Other";
}
