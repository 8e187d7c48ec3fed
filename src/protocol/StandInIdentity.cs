using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Protocol;

/// <summary>
/// The accounts of the stand-in sign-in providers. A public id follows from a secret random key, which serves as the
/// token, so the server can check a token against its id without any provider to ask.
/// </summary>
public static class StandInIdentity
{
    public const string Social = "fb";
    public const string Google = "google";
    public const string Apple = "apple";

    const int KeyLength = 64;

    public static string NewKey() => RandomNumberGenerator.GetHexString(KeyLength, lowercase: true);

    public static bool IsKey(string text) => text.Length == KeyLength && text.All(char.IsAsciiHexDigitLower);

    public static string IdOf(string provider, string key) =>
        BinaryPrimitives
            .ReadUInt128BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{provider}:{key}")))
            .ToString(CultureInfo.InvariantCulture);

    public static bool Proves(string provider, string token, string id) => IsKey(token) && IdOf(provider, token) == id;
}
