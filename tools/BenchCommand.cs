using System.CommandLine;

namespace VelvetAce.Tools;

static class BenchCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Time only the scenes whose names start with this." };
        var command = new Command("bench", "Times each registered busy scene at 1920 x 1080 on the CPU.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? ""));
        return command;
    }

    static int Run(string prefix)
    {
        var entries = Entry.Find<BenchAttribute>(prefix);
        if (entries.Count == 0)
            Console.Error.WriteLine($"No scene's name starts with \"{prefix}\".");
        return entries.Count > 0 && entries.Count(Report) == entries.Count ? 0 : 1;
    }

    static bool Report(Entry entry)
    {
        // The first run only gets the code compiled; the second starts with empty picture caches again.
        entry.PlayIn(new Studio(entry.Name, "en"));
        var studio = new Studio(entry.Name, "en");
        entry.PlayIn(studio);
        if (studio.Meter is { Frames: > 0 } meter)
            Console.WriteLine($"{entry.Name} {meter.Summary}");
        else
            studio.Problems.Add($"{entry.Name}: no frame was measured.");
        studio.Problems.ForEach(Console.Error.WriteLine);
        return studio.Problems.Count == 0;
    }
}
