using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Server.Accounts;

/// <summary>A password to test against an account's hash in one of the lines, and what hears whether it was right.</summary>
sealed record AccountCheck(
    (long Member, bool IsOwners) Account,
    string Hash,
    string Password,
    string[] Keys,
    Action<bool?> Then
);

/// <summary>
/// The checks of each account in each line, in their order. Only the first of them waits in the line or runs; the
/// others wait for its result, so that many logins to one account cost one check at a time.
/// </summary>
sealed class AccountChecks
{
    readonly Dictionary<(long, bool), List<AccountCheck>> accounts = [];

    /// <summary>How many checks of this account wait or run.</summary>
    public int Count((long, bool) account) => accounts.GetValueOrDefault(account)?.Count ?? 0;

    /// <summary>True when the check is its account's first, which goes in the line.</summary>
    public bool Add(AccountCheck check)
    {
        if (accounts.TryGetValue(check.Account, out var checks))
        {
            checks.Add(check);
            return false;
        }
        accounts[check.Account] = [check];
        return true;
    }

    /// <summary>
    /// Takes the first check out, and with it those that its result answers: when its password was right, those that
    /// wait with the same hash and the same password; when it could not be checked, as in a full line, all of them. A
    /// wrong result answers no other: each password is tested alone, so that nobody learns from the time of an answer
    /// whether someone else typed the same.
    /// </summary>
    public List<AccountCheck> Done(AccountCheck check, bool? isRight)
    {
        var checks = accounts[check.Account];
        List<AccountCheck> answered =
            isRight is null ? [.. checks]
            : isRight.Value ? checks.FindAll(other => IsSame(check, other))
            : [check];
        checks.RemoveAll(answered.Contains);
        if (checks.Count == 0)
            accounts.Remove(check.Account);
        return answered;
    }

    /// <summary>The account's check that goes in the line next, if any waits.</summary>
    public AccountCheck? First((long, bool) account) => accounts.GetValueOrDefault(account)?[0];

    static bool IsSame(AccountCheck right, AccountCheck other) =>
        other.Hash == right.Hash
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(other.Password),
            Encoding.UTF8.GetBytes(right.Password)
        );
}
