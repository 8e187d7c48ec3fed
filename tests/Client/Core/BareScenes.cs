using VelvetAce.Client;
using VelvetAce.Client.Core;
using VelvetAce.Engine;
using VelvetAce.Harness;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Tests.Client.Core;

/// <summary>Empty scenes in place of the real ones, so that a test sees the hub's own doing.</summary>
static class BareScenes
{
    public static TestPlayer LaunchBare(this TestPlayer player)
    {
        player.Launching += Register;
        return player.LaunchWithoutBoot();
    }

    public static TestPlayer InBareLobby(this TestCasino casino) => casino.NewMember().LaunchBare().UntilLobby();

    /// <summary>A stage with the hub and an empty lobby, but no server.</summary>
    public static TestStage WithHub(this TestStage stage)
    {
        Game.Install(stage.Stage, new TcpConnector());
        Register(stage.Stage);
        stage.Stage.Scenes.Load(SceneNames.Lobby);
        stage.Step();
        return stage;
    }

    public static void Register(Stage stage)
    {
        stage.Scenes.Register(SceneNames.SlotKit, () => new BareScene());
        stage.Scenes.Register(SceneNames.Lobby, () => new BareRoom());
    }

    sealed class BareScene : SceneController;
}

sealed class BareRoom : RoomSceneController
{
    public override void banCanvasGoster() { }

    public override void OnRoomJoinError(int code, string message) { }
}
