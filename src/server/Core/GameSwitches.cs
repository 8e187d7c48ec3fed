namespace VelvetAce.Server.Core;

/// <summary>The settings section "Game": what the server offers. Clients are told, and features obey.</summary>
sealed class GameSwitches
{
    public const string Section = "Game";

    /// <summary>The gift that a new account claims once.</summary>
    public long StartingChips { get; set; } = 50_000_000;
    public bool GuestLogin { get; set; } = true;
    public bool Omaha { get; set; } = true;
    public bool Slots { get; set; } = true;
    public bool Clover { get; set; } = true;
    public bool SitAndGo { get; set; } = true;
    public bool PrivateRooms { get; set; } = true;
    public bool VipButton { get; set; } = true;

    /// <summary>The name of the seasonal theme, or empty.</summary>
    public string Theme { get; set; } = "";
    public int SlotJackpotPercent { get; set; } = 10;
    public int SitAndGoBlindSeconds { get; set; } = 90;

    // Prizes in percent of all buy-ins, by the table's seats and the place.
    public int SitAndGoFiveFirst { get; set; } = 65;
    public int SitAndGoFiveSecond { get; set; } = 30;
    public int SitAndGoNineFirst { get; set; } = 48;
    public int SitAndGoNineSecond { get; set; } = 29;
    public int SitAndGoNineThird { get; set; } = 18;

    /// <summary>The prize percentages of a table, first place first.</summary>
    public int[] SitAndGoPrizes(int seats) =>
        seats > 5
            ? [SitAndGoNineFirst, SitAndGoNineSecond, SitAndGoNineThird]
            : [SitAndGoFiveFirst, SitAndGoFiveSecond];
}
