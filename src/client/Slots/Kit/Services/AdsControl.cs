namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>The machines' hook for full-screen adverts. The game shows none there, so neither action ever runs.</summary>
static class AdsControl
{
    public static void ShowInterstitial(Action? openCallBack, Action? closeCallBack) =>
        Stage.Current.Log.Info("ADD ADDGADS sripting symbol in project settings");
}
