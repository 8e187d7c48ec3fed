namespace VelvetAce.Server.Operations;

/// <summary>The settings section "Operator", applied at the start and whenever the file changes. Players are named by public id.</summary>
sealed class OperatorSettings
{
    public const string Section = "Operator";

    public bool Maintenance { get; set; }
    public List<string> Administrators { get; set; } = [];
    public List<BanEntry> Bans { get; set; } = [];

    /// <summary>A player is kicked once, when their id is added.</summary>
    public List<string> Kicks { get; set; } = [];
    public Announcement? Announcement { get; set; }
    public List<BonusCode> Codes { get; set; } = [];

    /// <summary>Tables, by name, whose people are asked to leave until the name is removed.</summary>
    public List<string> RestartingTables { get; set; } = [];
}

enum BanKind
{
    Account,
    Device,
    Chat,
    Photo,
}

/// <summary>Removing the entry lifts the ban.</summary>
sealed record BanEntry
{
    public string Player { get; set; } = "";
    public BanKind Kind { get; set; }

    /// <summary>For account and chat bans; without it, for good. The other kinds last until lifted.</summary>
    public DateTimeOffset? Until { get; set; }
    public string Reason { get; set; } = "";
}

/// <summary>What the lobby shows on entry.</summary>
sealed class Announcement
{
    public int Id { get; set; } = 1;

    /// <summary>By language code; "en" serves every other language.</summary>
    public Dictionary<string, string> Texts { get; set; } = [];

    /// <summary>Shown at every lobby entry, and not just once.</summary>
    public bool Permanent { get; set; }
}

/// <summary>A promotion code, or the code of a push message. Each member may redeem it once.</summary>
sealed class BonusCode
{
    public string Code { get; set; } = "";
    public long Chips { get; set; }
    public DateTimeOffset? Expires { get; set; }

    /// <summary>How many members may redeem it, if that is limited.</summary>
    public int? Uses { get; set; }
}
