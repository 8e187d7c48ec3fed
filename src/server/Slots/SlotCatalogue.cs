/*
 * Answers slot_info with a row for each downloadable theme and, from the same table, tells
 * ThemedSpins which theme names a bet may carry, so a new entry is both listed and accepted.
 */
using VelvetAce.Rules.Slots;

namespace VelvetAce.Server.Slots;

/// <summary>The themes that can be downloaded, each with the numbers that fit the scene to its pictures.</summary>
sealed class SlotCatalogue : Feature
{
    static readonly SlotTheme[] Themes =
    [
        new(2, "Egypt")
        {
            CardBg = "SlotCardEgypt",
            MaxBetX = 144,
            AutoSpinX = 455,
            SpinX = 568,
            SpinText = "2||0||14||100||30",
            BalanceWidth = 190,
        },
        new(3, "Atlantis") { CardBg = "SlotCardAtlantis" },
    ];

    /// <summary>
    /// The match is case-sensitive, and the built-in theme passes without needing an entry in the
    /// table.
    /// </summary>
    public static bool HasTheme(string name) =>
        name == ThemedMachine.BuiltInTheme || Themes.Any(theme => theme.Name == name);

    protected internal override void Start() => Handle("slot_info", List);

    static void List(Request request)
    {
        var reply = new DataObject { ["version"] = Themes.Length };
        foreach (var (index, theme) in Themes.Index())
            reply[$"slot_{index}"] = theme.Row();
        request.Reply(reply);
    }
}
