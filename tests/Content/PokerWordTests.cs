/*
 * Compares the language packs beside the executable with two tables in a Markdown document of the
 * repository. One table gives the word for each move in each pack, the other the text keys that
 * belong to each move. Table and Cells parse them, Pack loads the texts, and the test joins all
 * three into a list of mismatches that must be empty.
 */
using System.Text.Json;

namespace VelvetAce.Tests.Content;

/// <summary>Holds the packs to the table of poker words in docs/poker-words.md.</summary>
public class PokerWordTests
{
    static readonly string[] Document = File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "poker-words.md"));

    [Fact]
    public void Each_pack_names_each_move_by_the_one_word_of_the_table()
    {
        var (moves, words) = Table("| Pack |");
        var (_, keys) = Table("| Move |");
        var packs = Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Lang"), "*.json")
            .Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(packs.Order(), words.Keys.Order());
        // Not sorted, so the columns of the first table must stand in the same order as the rows
        // of the second.
        Assert.Equal(moves, keys.Keys);

        // A cell such as "fold, pass" allows either form, and a text passes if it contains one of
        // them in any letter case. The keys of a move share one cell, parted by spaces and wrapped
        // in backticks.
        var astray =
            from pack in words
            let texts = Pack(pack.Key)
            from move in moves.Index()
            let forms = pack.Value[move.Index].Split(", ")
            from key in keys[move.Item].Single().Split(' ').Select(key => key.Trim('`'))
            where !forms.Any(form => texts[key].Contains(form, StringComparison.OrdinalIgnoreCase))
            select $"{pack.Key} {key} \"{texts[key]}\" does not say {string.Join(" or ", forms)}";
        Assert.Empty(astray);
    }

    /// <summary>The column names and the rows, by their first cell, of the table under a heading row.</summary>
    static (List<string> Columns, Dictionary<string, List<string>> Rows) Table(string heading)
    {
        var lines = Document.SkipWhile(line => !line.StartsWith(heading, StringComparison.Ordinal)).ToList();
        var columns = Cells(lines[0]).Skip(1).ToList();
        // Skips the heading and the ruler below it, then stops at the first line that is not part
        // of the table.
        var rows = lines.Skip(2).TakeWhile(line => line.StartsWith('|')).Select(Cells);
        return (columns, rows.ToDictionary(cells => cells[0], cells => cells.Skip(1).ToList()));
    }

    /// <summary>
    /// The outer bars are trimmed before the split, or each row would gain an empty cell at both
    /// ends.
    /// </summary>
    static List<string> Cells(string line) => [.. line.Trim().Trim('|').Split('|').Select(cell => cell.Trim())];

    static Dictionary<string, string> Pack(string name) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Lang", name + ".json"))
        )!;

    /// <summary>
    /// Climbs from the output folder until it meets the solution file, since the document is read
    /// from the repository itself.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VelvetAce.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tests run only inside the repository.");
    }
}
