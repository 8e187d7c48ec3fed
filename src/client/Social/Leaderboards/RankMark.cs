namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>A medal for the first three ranks, and a number for the rest.</summary>
sealed class RankMark : Node
{
    readonly Label rowOrder = new("", Theme.Subheading.Colored(Theme.Soft)) { MaxLines = 1, MaxWidth = 44 };
    readonly Picture medal = new Picture().Sized(35);

    public RankMark() => AddAll([rowOrder, medal]);

    public void Show(string order)
    {
        medal.Sprite = order is "1" or "2" or "3" ? Stage.Sprites["Badges/Medal" + order] : null;
        rowOrder.Text = medal.Sprite is null ? order : "";
    }
}
