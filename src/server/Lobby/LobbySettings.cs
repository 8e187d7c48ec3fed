namespace VelvetAce.Server.Lobby;

/// <summary>The settings section "Lobby".</summary>
sealed class LobbySettings
{
    public const string Section = "Lobby";

    /// <summary>Games older than this, such as "1.2.0", are sent to the update page. Empty admits all.</summary>
    public string MinimumVersion { get; set; } = "";

    /// <summary>Each of these addresses defaults to a page of this server.</summary>
    public string? UpdateUrl { get; set; }
    public string? PrivacyUrl { get; set; }
    public string? TermsUrl { get; set; }

    /// <summary>The lag at which a client warns of a slow connection; 0 never warns.</summary>
    public int MaximumLagMs { get; set; } = 2000;

    /// <summary>A player is asked for a review once, after this many hands.</summary>
    public int HandsBeforeReview { get; set; } = 200;
}
