namespace VelvetAce.Client.Core.Toasts;

/// <summary>A winner's public data, as the jackpot and lottery notices pack it into one text.</summary>
sealed class PackedUserRecord
{
    const string Separator = "||||";

    readonly string[] fields;
    readonly int verifiedField;

    PackedUserRecord(string packed, int fewestFields, int verifiedField)
    {
        (fields, this.verifiedField) = (packed.Split(Separator), verifiedField);
        if (fields.Length < fewestFields)
            throw new FormatException($"A winner's record has {fields.Length} fields instead of {fewestFields}.");
    }

    public string Username => fields[0];
    public long Amount => fields.Chips(1);

    /// <summary>The big jackpot's room, or the lottery's ticket number.</summary>
    public string RoomOrTicket => fields[2];

    public string[] Cards => fields[3].Split(',', StringSplitOptions.RemoveEmptyEntries);
    public string UserId => fields[4];
    public string Level => fields[5];
    public long Chips => fields.Chips(6);
    public int Vip => fields.Int(7);
    public int Flag => fields.Int(8);
    public AvatarInputs Avatar => new(fields[10], fields[11], fields[9], fields[12], fields[14]);
    public int Verified => fields.Int(verifiedField);

    /// <summary>Big jackpot only: how many seconds its toast stays.</summary>
    public int Lifetime => fields.Int(15);

    /// <summary>Lottery only: the colour of the amount.</summary>
    public string AmountColor => fields.Text(16);

    /// <summary>Lottery only: whether the prize earns a toast.</summary>
    public bool IsBigWin => fields.IsOn(17);

    public static PackedUserRecord OfBigJackpot(string packed) => new(packed, 16, verifiedField: 16);

    public static PackedUserRecord OfSlotJackpot(string packed) => new(packed, 16, verifiedField: 15);

    public static PackedUserRecord OfLottery(string packed) => new(packed, 18, verifiedField: 15);
}
