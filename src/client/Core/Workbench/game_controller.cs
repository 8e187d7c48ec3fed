namespace VelvetAce.Client.Core.Workbench;

/// <summary>A prototype of the turn order: the player's timer runs, then those of two opponents, round and round.</summary>
/// <param name="timers">The three timers, whose fill it drives.</param>
/// <param name="pbtn">The buttons of the player's own turn.</param>
/// <param name="mpbtn">The buttons offered while the others act.</param>
sealed class game_controller(CachedNode[] timers, Node pbtn, Node mpbtn) : Component
{
    public const string SceneName = "game";

    static readonly float[] TurnSeconds = [8, 3, 3];

    bool buyin;
    int ps;
    float timer;

    public void Back() => Hub.SahneCagir(SceneNames.Lobby);

    public void Restart() => Hub.SahneCagir(SceneName);

    public void Paly_BuyIn() => buyin = true;

    protected override void OnFrame()
    {
        if (buyin)
        {
            (pbtn.Active, mpbtn.Active) = (ps == 0, ps != 0);
            timer += Stage.DeltaTime / TurnSeconds[ps];
        }
        if (timer >= 1)
            (timer, ps) = (0, (ps + 1) % TurnSeconds.Length);
        foreach (var (turn, view) in timers.Index())
            view.Fill = turn == ps ? timer : 0;
    }
}
