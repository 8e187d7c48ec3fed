namespace VelvetAce.Client.Core.Widgets;

/// <summary>The tick beside a verified player's name.</summary>
sealed class VerifiedMark : Picture
{
    public VerifiedMark(float side = 20) => (Name, Size, Active) = (nameof(VerifiedMark), new(side), false);

    /// <summary>1 is blue and 2 green; any other level hides it.</summary>
    public void Show(int level)
    {
        Sprite = Hub.listImagesVerifiedCheck.ElementAtOrDefault(level);
        Active = Sprite is not null;
    }
}
