using System.Collections.Concurrent;
using System.CommandLine;

namespace VelvetAce.Tools;

static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--lang")
        {
            Description = "The language's code.",
            DefaultValueFactory = _ => "en",
        };
        var only = new Option<string>("--only") { Description = "Draw only the entries whose names start with this." };
        var command = new Command("gallery", "Draws every registered screen as a PNG, and checks it.")
        {
            folder,
            language,
            only,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder).FullName, given.GetRequiredValue(language), given.GetValue(only) ?? "")
        );
        return command;
    }

    static int Run(string folder, string language, string prefix)
    {
        var entries = Entry.Find<GalleryAttribute>(prefix);
        var studios = new Studio[entries.Count];
        Parallel.ForEach(
            Partitioner.Create(entries.Index(), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            entry => studios[entry.Index] = Draw(entry.Item, language, folder)
        );

        var pictures = studios.SelectMany(studio => studio.Pictures).ToList();
        List<string> problems = [.. studios.SelectMany(studio => studio.Problems)];
        problems.AddRange(
            pictures.CountBy(name => name).Where(name => name.Value > 1).Select(name => $"{name.Key}: drawn twice.")
        );
        if (entries.Count == 0)
            problems.Add($"No entry's name starts with \"{prefix}\".");
        if (!File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "Lang", language + ".json")))
            problems.Add($"There is no language \"{language}\".");
        else
            problems.AddRange(TypeCoverage.Gaps(language));

        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{pictures.Count} pictures in {folder}, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    static Studio Draw(Entry entry, string language, string folder)
    {
        var studio = new Studio(entry.Name, language, folder);
        entry.PlayIn(studio, afterwards: () =>
        {
            if (studio.Pictures.Count == 0)
                studio.Shoot();
        });
        return studio;
    }
}
