namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>Loads scenes by their place in the game's list, behind a loading overlay.</summary>
static class SceneLoader
{
    static readonly string[] Scenes =
    [
        SceneNames.Boot,
        SceneNames.Login,
        SceneNames.Claim,
        SceneNames.Table,
        SceneNames.Lobby,
        SceneNames.SlotKit,
        SceneNames.SlotClover,
    ];

    public static string GetCurrentSceneName() => Stage.Current.Scenes.Name;

    public static int GetCurrentSceneBuildIndex() => Array.IndexOf(Scenes, GetCurrentSceneName());

    public static void LoadScene(int buildIndex, Action<float>? progress = null, Action? complete = null) =>
        Hub.Run(Load(Scenes[buildIndex], progress, complete));

    public static void LoadScene(string name) => Hub.Run(Load(name, null, null));

    public static void ReLoadCurrentScene() => LoadScene(GetCurrentSceneName());

    // A scene opens in one step, so its progress has only a beginning and an end.
    static IEnumerable<Wait> Load(string name, Action<float>? progress, Action? complete)
    {
        var stage = Stage.Current;
        var start = stage.RealTime;
        stage.Scenes.Root.Add(new BusyOverlay());
        progress?.Invoke(0);
        yield return Hub.SahneYukle(name);
        progress?.Invoke(1);
        stage.Log.Info($"Loaded {name} in {(int)((stage.RealTime - start) * 1000)} ms");
        complete?.Invoke();
    }
}

/// <summary>Takes a slot scene back to the lobby, or on to another scene by itself.</summary>
sealed class SceneLoadHelper : Component
{
    const float LeavingSeconds = 0.6f;

    public bool autoLoad { get; init; }
    public float autoLoadDelay { get; init; }
    public int autoLoadSceneIndex { get; init; }

    public void BackToTheLobby() => After(LeavingSeconds, () =>
        {
            if (Hub.SlotCommonFlag == 1)
                Hub.serverClient.JoinRoom(RoomNames.Lobby);
            else
                Hub.SahneYukle(SceneNames.Lobby);
        });

    protected override void OnStart()
    {
        if (autoLoad)
            After(autoLoadDelay, () => SceneLoader.LoadScene(autoLoadSceneIndex));
    }
}
