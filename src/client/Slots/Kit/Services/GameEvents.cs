namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>What any machine of this run reports, with its id, to whoever counts along.</summary>
sealed class GameEvents
{
    readonly Dictionary<string, Action<string>?> commonHandlers = [];

    public static GameEvents Instance => Stage.Current.GetOrAdd<GameEvents>();

    public Action<string>? SpinEvent { get; set; }
    public Action<string>? WinEvent { get; set; }
    public Action<string, int>? WinCoinsEvent { get; set; }

    /// <summary>The machine, the jackpot's name and its new amount.</summary>
    public Action<string, string, long>? ChangeJackpotEvent { get; set; }

    public void AddCommonEventHandler(string id, Action<string>? handler) =>
        commonHandlers[id] = commonHandlers.GetValueOrDefault(id) + handler;

    public void RemoveCommonEventHandler(string id, Action<string>? handler) =>
        commonHandlers[id] = commonHandlers.GetValueOrDefault(id) - handler;

    public void OnCommonEvent(string id, string jsonParam) => commonHandlers.GetValueOrDefault(id)?.Invoke(jsonParam);
}
