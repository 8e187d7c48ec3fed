using VelvetAce.Client.Core;

namespace VelvetAce.Harness;

/// <summary>Fills in for a boot scene that the client does not have, so that a journey can pass through.</summary>
static class EmptyScenes
{
    public static void FillGaps(Stage stage)
    {
        if (!stage.Scenes.Has(SceneNames.Boot))
            stage.Scenes.Register(SceneNames.Boot, Connecting);
    }

    static Node Connecting()
    {
        MainConfig.Instance.GetHostAndConnect();
        return new Node();
    }
}
