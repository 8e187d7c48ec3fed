using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.Identity;

namespace VelvetAce.Server.Accounts;

/// <summary>
/// Hashes and checks passwords beside the core's thread, a few at a time, and posts each result back to it. A hash
/// takes tens of milliseconds on purpose, which the core, serving everyone else, must never wait for.
/// </summary>
sealed class Passwords : Feature
{
    readonly PasswordHasher<Member> hasher = new();
    readonly Queue<Action> waiting = [];
    readonly Queue<Action> owners = [];
    AccountSettings settings = null!;
    int running;

    protected internal override void Start() => settings = Settings<AccountSettings>(AccountSettings.Section);

    /// <summary>Hashes on the spot, for work that answers no client, such as an operator's or a test's.</summary>
    public string HashNow(string password) => hasher.HashPassword(null!, password);

    /// <summary>False, doing nothing, when too many wait already.</summary>
    public bool TryHash(string password, Action<string> then) =>
        TryRun(() => hasher.HashPassword(null!, password), then);

    /// <inheritdoc cref="TryHash"/>
    /// <param name="isOwners">
    /// From a device that has proved this password before. Such checks wait in a line of their own that goes first,
    /// so that strangers who keep the checks busy from many addresses cannot keep the owner out.
    /// </param>
    public bool TryCheck(string hash, string password, bool isOwners, Action<bool> then) =>
        TryRun(
            isOwners ? owners : waiting,
            () => hasher.VerifyHashedPassword(null!, hash, password) != PasswordVerificationResult.Failed,
            then
        );

    /// <inheritdoc cref="TryHash"/>
    public bool TryCheck(string hash, string password, Action<bool> then) => TryCheck(hash, password, false, then);

    bool TryRun<T>(Func<T> work, Action<T> then) => TryRun(waiting, work, then);

    bool TryRun<T>(Queue<Action> line, Func<T> work, Action<T> then)
    {
        if (line.Count >= settings.PasswordChecksWaiting)
            return false;
        // A full server does not close the connection that is waiting for its answer.
        then = Server.Commands.Serving?.WhileChecked(then) ?? then;
        line.Enqueue(() => Server.Options.RunBeside(() => Finish(work, then)));
        StartWaiting();
        return true;
    }

    // Beside the core; the result comes back as a message, and is handled in a transaction of its own.
    void Finish<T>(Func<T> work, Action<T> then)
    {
        var (result, failure) = (default(T)!, default(Exception));
        try
        {
            result = work();
        }
        catch (Exception error)
        {
            failure = error;
        }
        Server.Post(() =>
        {
            running--;
            Server.Guard("password", () =>
            {
                if (failure is not null)
                    ExceptionDispatchInfo.Throw(failure);
                then(result);
            });
            StartWaiting();
        });
    }

    void StartWaiting()
    {
        while (
            running < settings.PasswordChecksAtOnce && (owners.TryDequeue(out var next) || waiting.TryDequeue(out next))
        )
        {
            running++;
            next();
        }
    }
}
