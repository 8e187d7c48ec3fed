/*
 * Shows a badge with the new level and a line of text above the notices, letting the pointer
 * through. Everything happens in the constructor: once added, it plays its default clip, whose end
 * destroys the node, so no caller has to remove it.
 */
namespace VelvetAce.Client.Table.Menus;

/// <summary>Celebrates a new level without stopping the play, and removes itself.</summary>
sealed class LevelUpBadge : Node
{
    const float Seconds = 2.6f;

    public LevelUpBadge(string level)
        : base(nameof(LevelUpBadge))
    {
        (Layer, IgnoresPointer) = (Theme.NoticeLayer + 1, true);
        var number = new Label(level, Theme.Heading.Sized(46).Colored(Theme.OnGold)) { MaxLines = 1 }.Sized(84, 60);
        Add(new Glow(Theme.Night.Faded(0.9f), 620, 440));
        Add(
            new Column
            {
                new Staged(new Picture("Badges/LevelGold") { number }.Sized(130), 130) { Lively = true },
                new Label(Lang.LevelUp, Theme.Display.Sized(38)) { MaxWidth = 600, MaxLines = 1 },
            }
        );
        // Grows in for 0.4 s, stays opaque until 2.2 s, and fades out by 2.6 s. AtEnd is what
        // removes the badge.
        var show = new Clip(Seconds)
            .Scale(this, (0, 0.3f), (0.4f, 1, Ease.OutBack))
            .Alpha(this, (0, 0), (0.2f, 1), (Seconds - 0.4f, 1), (Seconds, 0))
            .AtEnd(Destroy);
        Attach(new Animator { DefaultState = "Show", ["Show"] = show });
    }
}
