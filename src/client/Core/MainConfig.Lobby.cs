namespace VelvetAce.Client.Core;

// What the boot scene, the lobby and the table remember from one visit to the next.
sealed partial class MainConfig
{
    /// <summary>The intro has played in this run.</summary>
    public bool IlkIntroOynadi { get; set; }

    /// <summary>1 on carrier data, 2 on a local network.</summary>
    public int NetworkType { get; set; }

    /// <summary>"texas" or "omaha".</summary>
    public string LobbyPokerType { get; set; } = "";

    /// <summary>Empty for cash tables, or "sitngo".</summary>
    public string LobbyTournamentType { get; set; } = "";

    /// <summary>The announcement <see cref="DuyuruID"/> has been shown in this run.</summary>
    public bool DuyuruGosterildiFlag { get; set; }
    public int DuyuruID { get; set; }

    // Tutorials still to be shown: the wheel, entering a table, making a move.
    public bool LuckyBonusTutorial { get; set; }
    public bool MasayaGirisTutorial { get; set; }
    public bool HamleYapTutorial { get; set; }

    public bool SitnGoNotificationNoRoomFound { get; set; }
}
