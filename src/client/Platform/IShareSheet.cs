namespace VelvetAce.Client.Platform;

/// <summary>Hands a text to another app of the player's choice.</summary>
interface IShareSheet
{
    void Share(string text);
}

/// <summary>A desktop has no share sheet, so the text goes to the clipboard.</summary>
sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string text)
    {
        Functions.CopyToClipboard(text);
        Toast.Show(Lang.FriendsReferNotificationCopied);
    }
}
