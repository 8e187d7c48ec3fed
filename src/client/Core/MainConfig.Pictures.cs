namespace VelvetAce.Client.Core;

sealed partial class MainConfig
{
    /// <summary>The player's own downloaded photo, kept so that it is fetched once.</summary>
    public Sprite? UserIMGTexture { get; set; }

    /// <summary>Goes into the addresses of social pictures, so those addresses are never logged.</summary>
    public string FacebookAppAccessToken { get; set; } = "";

    /// <summary>The verified badges by level: none, blue, green.</summary>
    public IReadOnlyList<Sprite?> listImagesVerifiedCheck =>
        field ??= [null, Stage.Sprites["Badges/Verified1"], Stage.Sprites["Badges/Verified2"]];

    // Our server answers in the social network's place, so the client holds no app secret.
    IEnumerable<Wait> GetFacebookAccessToken()
    {
        using var request = Stage.Web.GetText(Settings.SocialUrl + "/oauth/access_token?grant_type=client_credentials");
        yield return request;
        if (request.Result?.Split('"') is [_, "access_token", _, var token, ..])
            FacebookAppAccessToken = token;
        else if (!request.Succeeded)
            Stage.Log.Info("The app token was not fetched: " + request.Error);
    }
}
