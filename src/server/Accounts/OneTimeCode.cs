/*
 * Draws a code of random decimal digits and accepts it until it expires; counting the guesses is
 * left to its holder.
 */
using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Server.Accounts;

/// <summary>A code sent by mail or SMS. It is kept in memory only.</summary>
sealed class OneTimeCode(string digits, DateTimeOffset expires)
{
    public string Digits => digits;
    public DateTimeOffset Expires => expires;

    public static OneTimeCode Draw(Random random, int digits, DateTimeOffset expires) =>
        new(string.Concat(Enumerable.Range(0, digits).Select(_ => random.Next(10))), expires);

    /// <summary>
    /// Compared as text, so leading zeros count; spaces around it do not. At the very moment of
    /// expiry it already fails.
    /// </summary>
    public bool Accepts(string typed, DateTimeOffset now) =>
        now < expires
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(typed.Trim()),
            Encoding.UTF8.GetBytes(digits)
        );
}
