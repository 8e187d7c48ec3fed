namespace VelvetAce.Client.Social.Transfers;

/// <summary>One transfer of the history. <see cref="tarih"/> is its date, in seconds since 1970.</summary>
sealed record TransferRow(TransferParty Sender, TransferParty Receiver, long chips, long tarih)
{
    public TransferRow(string[] row)
        : this(Party(row, side: 0), Party(row, side: 1), row.Chips(13), Functions.tryParseLong(row[14])) { }

    // The two parties' first six entries come in a block each, and the optional ones in pairs.
    static TransferParty Party(string[] row, int side)
    {
        var block = row[(1 + 6 * side)..];
        var picture = new AvatarInputs(
            block[4],
            block[5],
            block[2],
            row.ElementAtOrDefault(17 + side) ?? "0",
            block[3]
        );
        return new(block[0], block[1], picture, row.Int(15 + side), row.Int(23 + side));
    }
}

sealed record TransferParty(string UserID, string Username, AvatarInputs Picture, int Vip, int Verified);
