/*
 * Keeps a single banner: Show reuses the one it finds, changing its text and position, or adds one
 * to the top scene, and Hide destroys it.
 */
namespace VelvetAce.Client.Core.Screens;

/// <summary>Says that the connection is slow or away. Play goes on underneath it.</summary>
sealed class ReconnectBanner : Box
{
    readonly Label ReconnectTxt = new("", Theme.Strong);

    ReconnectBanner()
        : base(Theme.FloatingBox with { Radius = BoxStyle.Round })
    {
        (Name, Layer, Padding) = ("ReconnectCanvas", Theme.BannerLayer, new Insets(14, 10, 22, 10));
        Add(
            new Row(12)
            {
                new Node { new Spinner(36), new Icon(Glyph.Wifi, 18, Theme.Gold) },
                ReconnectTxt,
            }
        );
    }

    public static void Show(string text, float top)
    {
        var scene = Stage.Current.Scenes.Top;
        var banner = Stage.Current.Find<ReconnectBanner>() ?? scene.Add(new ReconnectBanner { IgnoresPointer = true });
        banner.Docked(Anchor.Top, y: top).ReconnectTxt.Text = text;
    }

    public static void Hide() => Stage.Current.Scenes.Root.Find<ReconnectBanner>()?.Destroy();

    protected override void OnCreate()
    {
        // Runs when a banner is created, so repeated calls to Show update the visible one without
        // fading it in again.
        Alpha = 0;
        this.FadeTo(1, Theme.OpenSeconds);
    }
}
