namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>An arrow that offers a download, and then a ring that fills with it.</summary>
sealed class DownloadRing : Box
{
    readonly Icon DownloadArrow = new(Glyph.Download, 44, Theme.GoldMetal);
    readonly Box SlotLoader = new(Theme.TimerRing with { StrokeWidth = 6 }) { FillMode = FillMode.Clockwise };
    readonly Label PercentageTxt = new("", Theme.Subheading);

    public DownloadRing()
        : base(Theme.MedallionBox)
    {
        Size = new(88);
        AddAll([SlotLoader.Sized(76), DownloadArrow, PercentageTxt]);
    }

    /// <param name="share">From 0 to 1, or null before the download.</param>
    public void ShowProgress(float? share)
    {
        (DownloadArrow.Active, SlotLoader.Fill) = (share is null, share ?? 0);
        PercentageTxt.Text = share is null ? "" : $"%{share * 100:0}";
    }
}
