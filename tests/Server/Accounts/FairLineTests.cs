using System.Text.RegularExpressions;
using VelvetAce.Server.Accounts;

namespace VelvetAce.Tests.Server.Accounts;

public sealed class FairLineTests
{
    /// <summary>
    /// A script for a line of four places: "+X A" adds the next item with keys X and A, and "-" takes one. Its record
    /// names each item taken by its number, and "d3" or "r5" for an item that gave its place up or was refused.
    /// </summary>
    [Theory]
    [InlineData("+X A +X A +X A +Y B - - - -", "0 3 1 2", "another address waits one turn for an address's many")]
    [InlineData("+X A +Y A +Z A +W B - - - -", "0 3 1 2", "another account waits one turn for one from many addresses")]
    [InlineData("+X +X +X +Y - - - -", "0 3 1 2", "an item of one key, as a sign-up has, takes turns alike")]
    [InlineData(
        "+X A - +Y B - +Y C +X A - -",
        "0 1 3 2",
        "the address that waited longest goes first, though another's account has had no turn"
    )]
    [InlineData(
        "+X A +X A +X A +X A +Y B - - - -",
        "d3 0 4 1 2",
        "a newcomer to a full line takes the latest place of the key holding most"
    )]
    [InlineData("+X A +X A +X A +X A +X B - - - -", "d3 0 4 1 2", "and so does another account on that address")]
    [InlineData(
        "+X A +X B +X C +Y D +X E - - - -",
        "d2 0 3 1 4",
        "an address's new account takes only its own address's place"
    )]
    [InlineData("+X A +X A +X A +X A +X A", "r4", "the key holding most gets no more of a full line")]
    [InlineData("+X A +Y B +Z C +W D +V E", "r4", "a line shared evenly refuses a newcomer")]
    public void Turns_go_round_the_keys_and_a_full_line_makes_room_only_from_who_holds_most(
        string script,
        string record,
        string why
    )
    {
        var line = new FairLine<string>(most: 4);
        var done = new List<string>();
        var added = 0;
        foreach (var step in Regex.Matches(script, @"-|\+[^-+]+").Select(match => match.Value.Trim()))
            if (step == "-")
                done.Add(line.TryTake(out var taken) ? taken : "none");
            else if (line.TryAdd($"{added++}", step[1..].Split(' '), out var displaced))
                done.AddRange(displaced is null ? [] : [$"d{displaced}"]);
            else
                done.Add($"r{added - 1}");

        Assert.True(record == string.Join(" ", done), $"{why}: {string.Join(" ", done)}");
    }
}
