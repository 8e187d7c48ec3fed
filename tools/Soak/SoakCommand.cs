/*
 * Defines the soak command and turns an Evening into an exit code: 0 when it played to its end, 1
 * when anything threw on the way. Run passes Progress to the evening as its hourly callback, and
 * on failure has the evening write its own report to the error stream.
 */
using System.CommandLine;

namespace VelvetAce.Tools.Soak;

static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same evening.",
            DefaultValueFactory = _ => 1,
        };
        var hours = new Option<double>("--hours")
        {
            Description = "How long to play, on the virtual clock.",
            DefaultValueFactory = _ => 1,
        };
        // Has no default, so without the option Run receives null and no screens are kept.
        var pictures = new Option<DirectoryInfo>("--pictures")
        {
            Description = "Keeps a picture of each screen that is reached.",
        };
        var command = new Command("soak", "Has several players click at random while the network and the server fail.")
        {
            seed,
            hours,
            pictures,
        };
        command.SetAction(given =>
            Run(given.GetValue(seed), given.GetValue(hours), given.GetValue(pictures)?.FullName)
        );
        return command;
    }

    static int Run(int seed, double hours, string? pictures)
    {
        // Built outside the try, because the catch needs it for the time played and the report.
        var evening = new Evening(seed, pictures);
        try
        {
            evening.Play(TimeSpan.FromHours(hours), Progress);
        }
        catch (Exception failure)
        {
            // Whatever threw, the events since the last good check are what tells its cause.
            var why = failure is JourneyException ? failure.Message : failure.ToString();
            // A JourneyException explains itself by its message; any other exception is printed
            // whole, with its stack trace.
            Console.Error.WriteLine($"Seed {seed} failed after {evening.Elapsed:c}.\n{why}");
            evening.Report(Console.Error);
            return 1;
        }
        Console.WriteLine(
            $"Seed {seed} passed {hours} hours, {evening.Hands:N0} hands counted. It reached: {string.Join(", ", evening.Screens)}"
        );
        return 0;
    }

    // What a night's play holds shows here long before it runs out of memory.
    static void Progress(TimeSpan played)
    {
        // Shifting by 20 bits turns bytes into mebibytes. GetTotalMemory(false) forces no
        // collection, so garbage not yet collected is counted too, and a single high figure proves
        // little; a steady climb over the hours tells more.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine(
            $"{(int)played.TotalHours}:{played:mm} played: {process.WorkingSet64 >> 20} MB resident, managed heap {GC.GetTotalMemory(false) >> 20} MB"
        );
    }
}
