/*
 * Pays achievement rewards into a wallet and keeps menu views in step with the achievements'
 * progress. The controller attaches each achievement as a child, passes its reward to the wallet
 * and turns its changes into one shared event that says whether any reward can be claimed. The
 * badge and the pop-up's lines subscribe through Follow, which also gives them their first state
 * and drops them when they are destroyed.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Windows;

namespace VelvetAce.Client.Slots.Kit.Extras;

/// <summary>A scene's achievements. The game's own scene has none, since it does not show the wallet that they pay into.</summary>
sealed class AchievementsController : Node
{
    public AchievementsController(SlotPlayer wallet, params Achievement[] achievements)
    {
        this.achievements = achievements;
        foreach (var achievement in achievements)
        {
            Attach(achievement).RewardReceivedEvent += reward => wallet.AddCoins(reward);
            // The flag is worked out over the whole list, so claiming one reward still reports
            // true while another waits. The event is also raised when the flag stays the same,
            // because the lines need it to update their counts.
            achievement.Changed += () => HaveTargetAchievedEvent?.Invoke(HaveTargetAchieved);
        }
    }

    /// <summary>Raised at every change of any achievement.</summary>
    public event Action<bool>? HaveTargetAchievedEvent;

    public IReadOnlyList<Achievement> achievements { get; }
    public bool HaveTargetAchieved => achievements.Any(achievement => achievement.CanClaim);

    /// <summary>Calls back now and at every change, for as long as the view lives.</summary>
    public void Follow(Node view, Action<bool> refresh)
    {
        HaveTargetAchievedEvent += refresh;
        view.WhenDestroyed(() => HaveTargetAchievedEvent -= refresh);
        // The event only reports later changes, so without this call a new view would keep its
        // initial state until some achievement changed.
        refresh(HaveTargetAchieved);
    }
}

/// <summary>The dot on a menu button while a reward waits.</summary>
sealed class AchievementsGUIController : Box
{
    public AchievementsGUIController(AchievementsController controller)
        : base(Theme.BadgeBox) => controller.Follow(this.Sized(16), waiting => Active = waiting);
}

sealed class AchievementsPU : PopUpsController
{
    public AchievementsPU(AchievementsController controller)
        : base("Achievements", new Picture(SlotSkin.Ui("AboutPopUp")))
    {
        var lines = new Column(Theme.SmallGap)
        {
            Children = [.. controller.achievements.Select(achievement => AchievementsLine(controller, achievement))],
        };
        Panel.Add(new Label(Lang.LobbyAchievements, Theme.Title with { UpperCase = true }).Sized(420, 40).At(0, 130));
        Panel.Add(new ScrollPanel(lines).Sized(520, 226).At(8, -14));
        AddCloseButton(268, 158);
    }

    static Box AchievementsLine(AchievementsController controller, Achievement achievement)
    {
        var countText = new Label("", Theme.Detail.Left).InBox(18, 34, 300, 22);
        var getButton = new Button("getButton", Lang["slot.claim"], Theme.Primary, achievement.OnGetRewardEvent)
            .Docked(Anchor.Right, 12)
            .Sized(130, 42);
        var rewardGroup = new Pill(
            new Picture("Slots/Coin").Sized(24),
            new Label(achievement.achReward.ToWire(), Theme.Amount)
        ).Docked(Anchor.Right, 12);
        var line = new Box(Theme.WellBox)
        {
            new Label(Lang["slot.achievement." + achievement.UniqueName], Theme.Strong.Left).InBox(18, 10, 320, 24),
            countText,
            getButton,
            rewardGroup,
        }.Sized(500, 66);
        // The flag is ignored because it speaks for the whole list, while a line needs its own
        // achievement's state. A change of one achievement therefore refreshes every open line.
        // The reward pill shows only before the target is reached, and it shares the right edge
        // with the claim button.
        controller.Follow(line, _ =>
        {
            countText.Text = $"{achievement.CurrentCount}/{achievement.targetCount}";
            (getButton.Active, rewardGroup.Active) = (
                achievement.CanClaim,
                !achievement.TargetAchieved && !achievement.RewardReceived
            );
        });
        return line.Named(achievement.UniqueName);
    }
}
