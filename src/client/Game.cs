using System.Reflection;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Client;

/// <summary>The client's entry point, for the desktop program and the test harness alike.</summary>
public static class Game
{
    /// <summary>Puts the game on a stage. The boot scene opens in the next frame.</summary>
    public static void Start(Stage stage, IConnector connector)
    {
        Install(stage, connector);
        stage.Scenes.Load(SceneNames.Boot);
    }

    /// <summary>Sets up the hub, the sound player and the scenes, but opens no scene and makes no connection.</summary>
    public static void Install(Stage stage, IConnector connector)
    {
        using var entered = stage.Enter();
        RegisterScenes(stage);
        stage.Persistent.Add(stage.Provide(new MainConfig(ClientSettings.Of(stage.Host), connector)));
        stage.Persistent.Add(stage.Provide(new SoundManager()));
    }

    static void RegisterScenes(Stage stage)
    {
        foreach (var type in typeof(Game).Assembly.GetTypes())
            if (type.GetCustomAttribute<SceneAttribute>() is { } scene)
                stage.Scenes.Register(scene.Name, () => Discovery.Create<Node>(type));
    }
}
