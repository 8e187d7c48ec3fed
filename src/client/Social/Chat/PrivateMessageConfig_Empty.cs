namespace VelvetAce.Client.Social.Chat;

/// <summary>A chat with nothing in it, which the server's switches can ask for and which removes itself.</summary>
sealed class PrivateMessageConfig_Empty : Node
{
    public static void ShowIfAsked(DataObject switches)
    {
        if (switches.GetInt("le") > 0)
            Stage.Current.Scenes.Top.Add(new PrivateMessageConfig_Empty()).DestroyAfter(0.5f);
    }
}
