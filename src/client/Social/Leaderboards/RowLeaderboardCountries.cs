/*
 * Fills one row of the countries board with rank, flag, name, player count and chips. SetData
 * replaces everything that depends on the country, including the click, so a row can be given
 * another country at any time. The click leads back into LobbyManagement, which asks for the chips
 * board filtered by the country's ID.
 */
using VelvetAce.Client.Lobby;

namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>A country's row. A click opens the chips board of that country.</summary>
sealed class RowLeaderboardCountries : ListRow<ScrollerDataLeaderboardCountry>
{
    const int LongestName = 30;

    /// <summary>
    /// Matched by position to the five cells given to SetCells, so a column and its cell must be
    /// added or moved together.
    /// </summary>
    public static readonly ListColumn[] Columns = [new(44, Align.Center), new(44), new(), new(190, Align.End), new(14)];

    readonly RankMark rowOrder = new();
    readonly FlagIcon rowFlag = new(42);
    readonly Label rowCountryName = new("", Theme.Strong.Sized(18).Left)
    {
        Width = 215,
        MaxLines = 1,
        Fitting = TextFit.ShrinkThenEllipsis,
    };
    readonly Label rowPlayerCount = new("", Theme.Caption);
    readonly Label rowChips = new("", Theme.Amount);

    public RowLeaderboardCountries()
    {
        var words = new Column { Align = Align.Start, Children = [rowCountryName, rowPlayerCount] };
        SetCells(Columns, rowOrder, rowFlag, words, rowChips, new Icon(Glyph.ChevronRight, 20, Theme.Muted));
    }

    public override void SetData(ScrollerDataLeaderboardCountry country)
    {
        var name = country.countryName;
        rowOrder.Show(country.order);
        // A name of 30 characters stays whole; one of 31 becomes its first 29 and three dots. The
        // label may still shrink what is left to fit its width.
        rowCountryName.Text = name.Length > LongestName ? name[..(LongestName - 1)] + "..." : name;
        rowPlayerCount.Text = Lang[country.player_count == "1" ? "leaderboard.onePlayer" : "leaderboard.players"]
            .Replace("{count}", country.player_count);
        (rowFlag.Number, rowChips.Text) = (
            Functions.tryParseInt(country.countryID),
            Functions.currencyFormatter(country.chips)
        );
        // Captures the country given to this call, so a reused row opens the one it shows now.
        // Without a current lobby the click does nothing.
        Clicked = () => LobbyManagement.Current?.listLeaderboardUsers(country.countryID);
        Accent = Theme.RankColor(Functions.tryParseInt(country.order));
    }
}
