/*
 * Builds the playing game and the stand-alone server, and holds each until it ends. Play opens the
 * profile and its log, starts the server in the background behind a curtain picture, then joins
 * window, server, stage and sound and runs the frame loop on the calling thread. Serve starts a
 * network server and blocks until a signal or the server's own halt. In both, the order of the
 * using lines is also the order of teardown, reversed, so moving one changes what is still alive
 * when another closes.
 */
using Microsoft.Extensions.Configuration;
using VelvetAce.Client;
using VelvetAce.Desktop.Sdl;
using VelvetAce.Engine;
using VelvetAce.Engine.Drawing;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Desktop;

/// <summary>Puts the program together for each of its two jobs, and takes it apart in the opposite order.</summary>
static class Launcher
{
    public static void Play(DataFolder data, string profileName, string[] overrides, Renderer renderer)
    {
        // Opened before the log, since taking the profile's lock first keeps a second game out of
        // the first one's log.
        using var profile = data.OpenProfile(profileName);
        using var log = new LogFile(Path.Combine(profile.Folder, "game.log"));
        try
        {
            // Runs inside the log's lifetime, so the window, stage and server are already closed
            // when the catch below writes.
            Play(data, profile, profileName, overrides, renderer, log);
        }
        catch (Exception failure) when (failure is StartException or ServerStartException or ServerStoppedException)
        {
            // These three carry a message meant to be read, so the log gets that alone, without a
            // stack trace.
            log.Failure(failure.Message);
            throw;
        }
    }

    static void Play(
        DataFolder data,
        Profile profile,
        string profileName,
        string[] overrides,
        Renderer renderer,
        LogFile log
    )
    {
        using var settings = Settings.Load(data.SettingsFile, overrides, log.Info);
        using var window = new GameWindow(renderer);
        if (profileName != CommandLine.DefaultProfile)
            window.NameAfter(profileName);
        var options = ServerOptionsFor(settings, log);
        // Starts on a pool thread so that this one is free to show the curtain meanwhile.
        var starting = Task.Run(() => new ServerAccess(data.ServerFolder, options));
        ShowCurtain(window);
        // GetResult rethrows the server's own exception, where Result would wrap it in an
        // AggregateException that the filter in the outer Play does not match.
        using var server = starting.GetAwaiter().GetResult();
        using var host = new DesktopHost(window, profile, server, log);
        using var stage = new Stage { Host = host };
        // Declared after the stage so that it is disposed first: SDL stops pulling samples before
        // the stage that holds the mixer goes.
        using var audio = new AudioDevice(stage.Mixer);
        using var interrupt = new Interrupt(host.Quit);
        // A game cannot play on without its own server, which has said why it stopped.
        server.Halted.ContinueWith(_ => host.Quit(), TaskScheduler.Default);

        stage.Log.Written += log.Write;
        stage.Scenes.Loaded += name => log.Info($"Scene: {name}");
        log.Info(
            $"Velvet Ace {host.Device.AppVersion}, drawn with {window.Surface.Graphics.Interface} on {window.Surface.Graphics.DeviceName}."
        );
        if (!audio.IsPlaying)
            log.Info("There is no audio device, so the game is silent.");
        if (stage.Sprites["icon"] is { } icon)
            window.SetIcon(icon.Image);

        Game.Start(stage, server);
        // Returns once the window is closed or the host has quit, whether through the game, a
        // signal or the server's halt.
        new FrameLoop(window, stage, isSilent: !audio.IsPlaying).Run(until: () => host.HasQuit);
        stage.ReportClosing();
        log.Info("Closed.");
        // Halted yields an exception as its result. Throwing it only here lets the stage report
        // its closing first.
        if (server.Halted.IsCompleted)
            throw server.Halted.Result;
    }

    /// <summary>A server that this game starts says so, so that the other games on this machine may take it over.</summary>
    internal static ServerOptions ServerOptionsFor(IConfiguration settings, LogFile log) =>
        new()
        {
            Configuration = settings,
            IsEmbedded = true,
            Log = log.Info,
            Failed = failure => log.Failure($"The server failed in {failure.Where}."),
        };

    public static void Serve(DataFolder data, string[] overrides) => Serve(data, overrides, options => options);

    /// <summary>Serves until interrupted, or until the server stops by itself, which it explains by throwing.</summary>
    internal static void Serve(DataFolder data, string[] overrides, Func<ServerOptions, ServerOptions> adjust)
    {
        using var log = new LogFile(Path.Combine(data.Prepare(data.ServerFolder), "server.log"));
        using var settings = Settings.Load(data.SettingsFile, overrides, Tell);
        var interrupted = new TaskCompletionSource();
        using var interrupt = new Interrupt(() => interrupted.TrySetResult());
        using var server = NetworkServer.Start(
            data.ServerFolder,
            adjust(
                new ServerOptions
                {
                    Configuration = settings,
                    Log = Tell,
                    CompileAhead = true,
                }
            )
        );
        // WaitAny returns for whichever ends first. If both have ended, the server's reason wins
        // and is thrown.
        Task.WaitAny(interrupted.Task, server.Halted);
        if (server.Halted.IsCompleted)
            throw server.Halted.Result;

        void Tell(string text)
        {
            log.Info(text);
            Console.WriteLine(text);
        }
    }

    // The boot scene's backdrop, so that the player sees something while the server starts.
    static void ShowCurtain(GameWindow window)
    {
        // A short-lived stage, separate from the game's. It is gone on return, but the presented
        // picture stays until the frame loop draws.
        using var stage = new Stage();
        using var entered = stage.Enter();
        stage.Scenes.Root.Add(new Picture("Backdrops/Stage"));
        window.Show();
        window.Surface.Present((canvas, size) => stage.Render(canvas, size.Width, size.Height));
    }
}
