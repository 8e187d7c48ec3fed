/*
 * Defines the command line and turns expected failures into an exit code. The root command plays,
 * and its subcommand serve runs the server alone; both build a DataFolder and call Launcher
 * through Explaining. Create only describes this: the actions run when the returned command is
 * invoked.
 */
using System.CommandLine;
using VelvetAce.Desktop.Sdl;
using VelvetAce.Server;

namespace VelvetAce.Desktop;

static class CommandLine
{
    public const string DefaultProfile = "default";

    public static RootCommand Create()
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for settings, profiles, logs and the server's database.",
            HelpName = "DIR",
            Recursive = true,
        };
        var set = new Option<string[]>("--set")
        {
            Description = "A setting, such as Server:TcpPort=9000. May be repeated.",
            HelpName = "KEY=VALUE",
            Recursive = true,
        };
        // Not recursive, unlike data and set, so serve does not accept it; the same goes for
        // renderer.
        var profile = new Option<string>("--profile")
        {
            Description = "Keeps a second player's files apart.",
            HelpName = "NAME",
            DefaultValueFactory = _ => DefaultProfile,
        };
        var renderer = new Option<Renderer>("--renderer") { Description = "How the window is drawn." };

        var serve = new Command("serve", "Runs the server alone, until it is interrupted.");
        // Without --data the folder gets null and falls back to the user's own. It is built inside
        // Explaining, so a StartException from there is explained too.
        serve.SetAction(given =>
            Explaining(() => Launcher.Serve(new DataFolder(given.GetValue(data)), given.GetValue(set) ?? []))
        );

        var play = new RootCommand(
            "Velvet Ace, a play-money casino. Uses the server on this machine, or runs one itself."
        )
        {
            data,
            profile,
            set,
            renderer,
            serve,
        };
        play.SetAction(given =>
            Explaining(
                () =>
                    Launcher.Play(
                        new DataFolder(given.GetValue(data)),
                        given.GetRequiredValue(profile),
                        given.GetValue(set) ?? [],
                        given.GetValue(renderer)
                    ),
                // A player who started the game from a menu sees no standard error.
                ErrorBox.Show
            )
        );
        return play;
    }

    /// <summary>
    /// Returns 0 on success and 1 after one of the three listed exceptions. Others pass through
    /// uncaught.
    /// </summary>
    static int Explaining(Action run, Action<string>? show = null)
    {
        try
        {
            run();
            return 0;
        }
        catch (Exception failure) when (failure is StartException or ServerStartException or ServerStoppedException)
        {
            // Standard error gets the message on one line, while show receives it with its line
            // breaks.
            Console.Error.WriteLine(failure.Message.ReplaceLineEndings(" "));
            show?.Invoke(failure.Message);
            return 1;
        }
    }
}
