using System.Text.Json;

namespace VelvetAce.Client.Platform;

/// <summary>Whom a sign-in provider vouches for.</summary>
/// <remarks>A class rather than a record, so that printing it never prints the token.</remarks>
sealed class SignedInUser(string id, string name, string email, string token)
{
    public string Id => id;
    public string Name => name;
    public string Email => email;
    public string Token => token;
}

sealed record GoogleSignInConfiguration(
    string WebClientId,
    bool RequestEmail,
    bool RequestIdToken,
    bool UseGameSignIn = false
);

interface IGoogleSignIn
{
    /// <param name="ended">Gets a task that is faulted, cancelled or done.</param>
    void SignIn(GoogleSignInConfiguration configuration, Action<Task<SignedInUser>> ended);

    void SignOut();
}

sealed class SignInException(string status, string message) : Exception(message)
{
    public string Status => status;
}

interface IAppleSignIn
{
    void Login(Action<AppleLoginResult> ended);
}

/// <summary>Either an error or a user.</summary>
sealed record AppleLoginResult(string? Error, SignedInUser? User = null);

/// <summary>The social network: its login, and its graph of the logged-in user.</summary>
interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Empty while nobody is logged in.</summary>
    string AccessToken { get; }
    IReadOnlyList<string> Permissions { get; }

    /// <param name="gameShown">Told false while the network's own window hides the game, and true afterwards.</param>
    void Init(Action ended, Action<bool> gameShown);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action ended);

    void LogOut();

    /// <summary>A GET request to the graph. The answer comes in a later frame.</summary>
    void Graph(string path, Action<GraphResult> answered);
}

/// <param name="RawResult">A JSON object.</param>
sealed record GraphResult(string RawResult)
{
    public IReadOnlyDictionary<string, JsonElement> Members =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(RawResult)!;
}
