/*
 * Answers sign-in requests with a local dialog. Each class opens SignInDialog under its own
 * identity and turns the user, or null for a cancel, into what its caller expects: a finished or
 * cancelled task, a result with an error text, or kept state. The social network alone remembers
 * its user, from which the login flag and token follow. Its Init has to come before a login if the
 * game is to be told that it was covered and shown again.
 */
using System.Text.Json;

namespace VelvetAce.Client.Platform;

sealed class LocalGoogleSignIn : IGoogleSignIn
{
    public void SignIn(GoogleSignInConfiguration configuration, Action<Task<SignedInUser>> ended) =>
        new SignInDialog(StandInIdentity.Google, "Google", Glyph.Earth, user =>
            ended(user is null ? Task.FromCanceled<SignedInUser>(new(canceled: true)) : Task.FromResult(user))
        ).Open();

    // The dialog asks every time, so there is no choice to forget.
    public void SignOut() { }
}

sealed class LocalAppleSignIn : IAppleSignIn
{
    public void Login(Action<AppleLoginResult> ended) =>
        new SignInDialog(StandInIdentity.Apple, "Apple", Glyph.Key, user =>
            ended(new(user is null ? "Canceled" : null, user))
        ).Open();
}

/// <summary>Stands in for the social network. Its one user has no friends there.</summary>
sealed class LocalSocialNetwork : ISocialNetwork
{
    Action<bool>? gameShown;
    SignedInUser? user;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => user is not null;
    public string AccessToken => user?.Token ?? "";
    public IReadOnlyList<string> Permissions { get; private set; } = [];

    public void Init(Action ended, Action<bool> gameShown)
    {
        (IsInitialized, this.gameShown) = (true, gameShown);
        Stage.Current.Post(ended);
    }

    // There is nobody to report to.
    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action ended)
    {
        new SignInDialog(StandInIdentity.Social, "Facebook", Glyph.AccountMultiple, Answer).Open();
        // The game counts as covered while the dialog is up. Answer sends the matching true before
        // it calls ended, so the caller continues with the game shown.
        gameShown?.Invoke(false);

        void Answer(SignedInUser? chosen)
        {
            (user, Permissions) = (chosen, chosen is null ? [] : permissions);
            gameShown?.Invoke(true);
            ended();
        }
    }

    public void LogOut() => (user, Permissions) = (null, []);

    public void Graph(string path, Action<GraphResult> answered)
    {
        // The friends path is tested first, so it gets an empty list even when nobody is logged
        // in.
        object answer =
            path.Contains("/friends") ? new { data = Array.Empty<object>() }
            : user is null ? new { error = "Nobody is logged in." }
            : new
            {
                id = user.Id,
                name = user.Name,
                email = user.Email,
            };
        Stage.Current.Post(() => answered(new GraphResult(JsonSerializer.Serialize(answer))));
    }
}
