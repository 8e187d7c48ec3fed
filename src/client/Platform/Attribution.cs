namespace VelvetAce.Client.Platform;

/// <summary>Each has its token in the setting "Attribution:" followed by its name.</summary>
enum AttributionEvent
{
    PurchaseRevenue,
    LuckyBonusTutorial,
    LuckyBonusSpin,
    TutorialFinished,
    Level5,
    Level10,
    Level25,
    Level50,
    Level100,
    Level300,
    FourOfAKind,
    StraightFlush,
    RoyalFlush,
    ProfileOpened,
    FriendInvited,
}

/// <summary>Reports to the attribution service, whose failures are logged and never stop the caller.</summary>
static class Attribution
{
    public static void Start() => Stage.Current.Guard(() => Service<IAttribution>().Start(TokenOf("App")));

    public static void Report(AttributionEvent happened, string? callbackId = null, Revenue? revenue = null) =>
        Stage.Current.Guard(() => Service<IAttribution>().Track(new(TokenOf($"{happened}"), callbackId, revenue)));

    static string TokenOf(string name) => Hub.Settings.AttributionToken(name);
}
