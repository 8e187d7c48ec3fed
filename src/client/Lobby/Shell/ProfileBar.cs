/*
 * Arranges the avatar, name row, experience bar and level medal at the left of the top bar. It
 * sets no player data itself: other code fills the public members. UserImgButton wraps both the
 * picture and the flag, so the two act as one button.
 */
namespace VelvetAce.Client.Lobby.Shell;

/// <summary>The left of the top bar: the player's picture, name, badges, level and experience.</summary>
sealed class ProfileBar : Node
{
    public ProfileBar()
        : base("ProfileLeftBar")
    {
        UserImg.Picture.Name = "userimg";
        UserImgButton = new Pressable(nameof(UserImgButton), new Node { UserImg, UserFlagimg.At(25, -22) })
        {
            Lift = 2,
        };
        // Order matters where parts overlap: the glow comes first to stay behind the picture, and
        // the medal, ending at x 153, comes after the bar that starts at 136.
        AddAll([
            ProfileParticle.At(-138, 0),
            UserImgButton.InBox(39, 9, 66, 66),
            new Row(6) { Justify = Align.Start, Children = [UserName, imgVerifiedCheck, imgVip] }.InBox(
                120,
                13,
                296,
                30
            ),
            CurrentXp.InBox(136, 48, 184, 18),
            new Picture("Badges/LevelGold") { LevelTxt.Sized(30, 24) }.InBox(115, 38, 38, 38),
        ]);
    }

    public Pressable UserImgButton { get; }
    public AvatarView UserImg { get; } = new(66);
    public FlagIcon UserFlagimg { get; } = new(22);
    public VerifiedMark imgVerifiedCheck { get; } = new();
    public VipBadge imgVip { get; } = new(26);
    public ProgressBar CurrentXp { get; } = new() { Name = "ExpTxt", Stretch = Axes.None };

    /// <summary>The light round the picture.</summary>
    public Node ProfileParticle { get; } = new Glow(Theme.Gold.Faded(0.4f), 104);

    /// <summary>
    /// The row is 296 wide, so a name cut at 200 leaves 84 for the verified mark and the VIP badge
    /// after two gaps of 6.
    /// </summary>
    public Label UserName { get; } =
        new("", Theme.Strong.Sized(20).Left)
        {
            Name = nameof(UserName),
            MaxWidth = 200,
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };

    public Label LevelTxt { get; } =
        new("", Theme.Strong.Sized(15).Colored(Theme.OnGold)) { Name = nameof(LevelTxt), MaxLines = 1 };
}
