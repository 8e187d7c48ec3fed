namespace VelvetAce.Server.Slots;

/// <summary>
/// One row of the catalogue. Positions are canvas units, y up: the frame's from the middle of the reels, the buttons'
/// from the middle of the bar. A text box is "font||x||y||width||height" within its button or panel.
/// </summary>
sealed record SlotTheme(int Id, string Name)
{
    /// <summary>The built-in picture behind the lobby's card.</summary>
    public string CardBg { get; init; } = "";
    public int RoofOrder { get; init; } = 2;
    public int RoofY { get; init; } = 294;
    public int StairY { get; init; } = -226;
    public int ColumnX { get; init; } = 436;
    public int ColumnY { get; init; } = 4;
    public int MaxBetX { get; init; } = 94;
    public int AutoSpinX { get; init; } = 428;
    public int SpinX { get; init; } = 554;
    public string SpinText { get; init; } = "2||0||8||100||44";
    public int BalanceWidth { get; init; } = 156;

    /// <summary>The frame's places come once for each of three screen shapes; the canvas has only one.</summary>
    public string[] Row()
    {
        object[] fields =
        [
            Id,
            Name,
            "slot_" + Name.ToLowerInvariant(),
            RoofOrder,
            StairY,
            StairY,
            StairY,
            RoofY,
            -ColumnX,
            ColumnY,
            -ColumnX,
            ColumnY,
            -ColumnX,
            ColumnY,
            ColumnX,
            ColumnY,
            ColumnX,
            ColumnY,
            ColumnX,
            ColumnY,
            0,
            MaxBetX,
            SpinX,
            AutoSpinX,
            CardBg,
            "2||0||0||66||46",
            SpinText,
            "2||0||-12||72||22",
            $"||19||15||{BalanceWidth}||18",
            $"||19||-10||{BalanceWidth}||28",
            "||0||15||116||18",
            "||0||-10||116||28",
            "||0||15||190||18",
            "||0||-10||190||34",
        ];
        return [.. fields.Select(WireText.Of)];
    }
}
