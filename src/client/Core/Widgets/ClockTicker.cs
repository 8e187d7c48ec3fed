namespace VelvetAce.Client.Core.Widgets;

/// <summary>Counts seconds down on a label. It keeps counting while hidden, so it is right when shown again.</summary>
class ClockTicker(Label tmpText) : Component
{
    /// <summary>Shown once the count has run out.</summary>
    public string IdleText { get; set; } = "";
    public int RemainingSeconds { get; set; }

    public void StartTicking(int Seconds) => RemainingSeconds = Seconds;

    protected override void OnCreate() => Every(1, Tick);

    protected virtual void OnIdleTick() { }

    void Tick()
    {
        tmpText.Text = RemainingSeconds > 0 ? Functions.secondsToTime(RemainingSeconds) : IdleText;
        if (RemainingSeconds > 0)
            RemainingSeconds--;
        else
            OnIdleTick();
    }
}

/// <summary>The leaderboard's refresh countdown, which asks for news every second once it has run out.</summary>
sealed class ClockTickerLeaderboardCache(Label tmpText, Action checkLeaderboardCacheVersion) : ClockTicker(tmpText)
{
    protected override void OnCreate()
    {
        IdleText = Lang.LeaderboardCacheRemainingTimeDone;
        base.OnCreate();
    }

    protected override void OnIdleTick() => checkLeaderboardCacheVersion();
}
