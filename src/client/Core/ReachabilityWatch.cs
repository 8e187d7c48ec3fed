namespace VelvetAce.Client.Core;

/// <summary>Shows the reconnecting banner when the network goes, and rebuilds the connection once it is back.</summary>
sealed class ReachabilityWatch(RoomSceneController scene) : Component
{
    const float SettleSeconds = 1.5f;

    bool wasReachable = true;

    protected override void OnFrame()
    {
        if (Hub.IsReachable == wasReachable)
            return;
        wasReachable = Hub.IsReachable;
        if (wasReachable)
        {
            Hub.ReconnectionFlag = true;
            After(SettleSeconds, Hub.YenidenBaglantiOlustur);
        }
        else
            scene.ReconnectingCanvas(true, 1);
    }
}
