namespace VelvetAce.Client.Ui;

/// <summary>A screen's background: the curtained hall, or another opaque picture of the whole canvas.</summary>
sealed class Hall : Picture
{
    /// <summary>The hall with rays and a spotlight above its middle.</summary>
    public const string Spotlit = "Backdrops/Stage";

    public Hall(string sprite = "Backdrops/Hall")
        : base(sprite) =>
        (Size, Floats, Fitting, CoversCanvas) = (Stage.Size, true, PictureFit.Cover, Sprite is not null);
}
