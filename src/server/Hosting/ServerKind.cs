namespace VelvetAce.Server.Hosting;

/// <summary>What answers on a port of this machine.</summary>
public enum ServerKind
{
    /// <summary>Nothing, or another program.</summary>
    None,

    /// <summary>Ours, inside a game, which another game may replace when that one closes.</summary>
    InsideGame,

    /// <summary>Ours, started on its own, whose ports are its operator's.</summary>
    Alone,
}
