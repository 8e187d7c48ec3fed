namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>An arrow that offers a download, and then a ring that fills with it.</summary>
sealed class DownloadRing : Box
{
    readonly Icon DownloadArrow = new(Glyph.Download, 38, Theme.GoldMetal);
    readonly Box SlotLoader = new(Theme.TimerRing with { StrokeWidth = 5 }) { FillMode = FillMode.Clockwise };
    readonly Label PercentageTxt = new("", Theme.Strong.Sized(16));

    public DownloadRing()
        : base(Theme.MedallionBox)
    {
        Size = new(68);
        AddAll([SlotLoader.Sized(60), DownloadArrow, PercentageTxt]);
    }

    /// <param name="share">From 0 to 1, or null before the download.</param>
    public void ShowProgress(float? share)
    {
        (DownloadArrow.Active, SlotLoader.Fill) = (share is null, share ?? 0);
        PercentageTxt.Text = share is null ? "" : $"%{share * 100:0}";
    }
}
