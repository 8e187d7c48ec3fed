using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.Identity;

namespace VelvetAce.Server.Accounts;

/// <summary>
/// Hashes and checks passwords beside the core's thread, a few at a time, and posts each result back to it. A hash
/// takes tens of milliseconds on purpose, which the core, serving everyone else, must never wait for. What waits for
/// its turn stands in one of two fair lines, the owners' and the strangers', which take turns; in each, every address
/// and every account has its turn, and no one of them can fill the line.
/// </summary>
sealed class Passwords : Feature
{
    readonly PasswordHasher<Member> hasher = new();
    readonly AccountChecks checks = new();
    FairLine<Work> owners = null!;
    FairLine<Work> strangers = null!;
    AccountSettings settings = null!;
    bool isOwnersTurn = true;
    int running;

    protected internal override void Start()
    {
        settings = Settings<AccountSettings>(AccountSettings.Section);
        (owners, strangers) = (new(settings.PasswordChecksWaiting), new(settings.PasswordChecksWaiting));
    }

    /// <summary>Hashes on the spot, for work that answers no client, such as an operator's or a test's.</summary>
    public string HashNow(string password) => hasher.HashPassword(null!, password);

    /// <summary>
    /// Hashes a new password for this connection, and for the member whose password it is once there is one. Hands
    /// over null, at once or later, when the checks are too busy.
    /// </summary>
    public void Hash(Session session, Member? member, string password, Action<string?> then)
    {
        then = session.WhileChecked(then);
        Enter(
            strangers,
            new Work(
                Keys(session, member),
                () =>
                {
                    var hash = hasher.HashPassword(null!, password);
                    return () => then(hash);
                },
                () => then(null)
            )
        );
    }

    /// <summary>
    /// Tests a password against the member's hash, and hands over whether it was right, or null when the checks are too
    /// busy. One check of an account at a time waits or runs in each line, and the next waits for its result.
    /// </summary>
    /// <param name="isOwners">
    /// From a device that has proved this password before. Such checks wait in a line of their own, so that strangers
    /// who keep the checks busy from many addresses cannot keep the owner out.
    /// </param>
    public void Check(Session session, Member member, string hash, string password, bool isOwners, Action<bool?> then)
    {
        // A full server does not close the connection that is waiting for its answer.
        then = session.WhileChecked(then);
        var check = new AccountCheck((member.Id, isOwners), hash, password, Keys(session, member), then);
        if (checks.Count(check.Account) > settings.PasswordChecksWaiting)
            then(null);
        else if (checks.Add(check))
            EnterCheck(check);
    }

    static string[] Keys(Session session, Member? member) =>
        member is null ? ["address " + session.Address] : ["address " + session.Address, "account " + member.Id];

    void EnterCheck(AccountCheck check) =>
        Enter(
            check.Account.IsOwners ? owners : strangers,
            new Work(
                check.Keys,
                () =>
                {
                    var isRight = hasher.VerifyHashedPassword(null!, check.Hash, check.Password);
                    return () => Checked(check, isRight != PasswordVerificationResult.Failed);
                },
                () => Checked(check, null)
            )
        );

    // The account's next check goes in the line before the answers go out, whatever they start.
    void Checked(AccountCheck check, bool? isRight)
    {
        var answered = checks.Done(check, isRight);
        if (checks.First(check.Account) is { } next)
            EnterCheck(next);
        foreach (var each in answered)
            Server.Guard("password", () => each.Then(isRight));
    }

    void Enter(FairLine<Work> line, Work work)
    {
        if (!line.TryAdd(work, work.Keys, out var displaced))
            work.Refuse();
        displaced?.Refuse();
        StartWaiting();
    }

    void StartWaiting()
    {
        while (running < settings.PasswordChecksAtOnce && TryTake(out var next))
        {
            running++;
            Server.Options.RunBeside(() => Finish(next));
        }
    }

    // The lines take turns, so that neither owners nor strangers can keep the other waiting.
    bool TryTake(out Work next)
    {
        var (first, second) = isOwnersTurn ? (owners, strangers) : (strangers, owners);
        var taken =
            first.TryTake(out next) ? first
            : second.TryTake(out next) ? second
            : null;
        isOwnersTurn = taken == strangers;
        return taken is not null;
    }

    // Beside the core; the result comes back as a message, and is handled in a transaction of its own. Work that
    // failed is reported, and its login asked to try again.
    void Finish(Work work)
    {
        var (deliver, failure) = (default(Action), default(Exception));
        try
        {
            deliver = work.Run();
        }
        catch (Exception error)
        {
            failure = error;
        }
        Server.Post(() =>
        {
            running--;
            if (deliver is not null)
                Server.Guard("password", deliver);
            else
            {
                Server.Guard("password", () => ExceptionDispatchInfo.Throw(failure!));
                Server.Guard("password", work.Refuse);
            }
            StartWaiting();
        });
    }

    /// <summary>Work to do beside the core, which returns how to hand its result over; or how to say that it cannot be done.</summary>
    sealed record Work(string[] Keys, Func<Action> Run, Action Refuse);
}
