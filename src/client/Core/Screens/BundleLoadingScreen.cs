namespace VelvetAce.Client.Core.Screens;

/// <summary>Shows in the lobby and at the table how far the start-up downloads are. Play goes on underneath it.</summary>
sealed class BundleLoadingScreen : Box
{
    readonly Label Log = new("", Theme.Detail.Sized(14).Left) { Width = 230, MaxLines = 1 };
    readonly ProgressBar ProgressBar = new(Theme.GoldBar) { Width = 140, Height = 12 };

    public BundleLoadingScreen()
        : base(Theme.FloatingBox with { Radius = BoxStyle.Round })
    {
        (Name, Active, IgnoresPointer) = (nameof(BundleLoadingScreen), false, true);
        (Layer, Padding) = (Theme.PopupLayer - 1, new Insets(14, 7));
        Add(new Row(Theme.SmallGap) { new Icon(Glyph.Download, 18, Theme.Gold), Log, ProgressBar });
    }

    public void showProgress(string logText, float percent) =>
        (Active, Log.Text, ProgressBar.Value) = (true, logText, percent);
}
