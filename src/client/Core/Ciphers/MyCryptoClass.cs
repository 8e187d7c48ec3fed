/*
 * Turns a text into Base64 of its AES-CBC ciphertext and back, working out key and vector from the
 * settings on each call. The pass phrase becomes a hashed line of Base64, that line and the salt
 * become the 16-byte key, and the static byte methods do the ciphering. Those take key and vector
 * as arguments, so Functions can use them with another vector.
 */
using System.Security.Cryptography;
using System.Text;

namespace VelvetAce.Client.Core.Ciphers;

/// <summary>
/// Enciphers short texts with AES-128 in CBC mode. The fixed vector and the one-round key derivation are the format
/// of such texts; it hides them from a casual look and is no place for secrets.
/// </summary>
sealed class MyCryptoClass(CipherSettings settings)
{
    public static MyCryptoClass Instance => new(Hub.Settings.Cipher);

    public string EncryptText(string plainText) =>
        Convert.ToBase64String(EncryptStringToBytes(plainText, GetSecretKey(), HexStringToByte(settings.Vector)));

    public string DecryptText(string encryptedString) =>
        DecryptStringFromBytes(
            Convert.FromBase64String(encryptedString),
            GetSecretKey(),
            HexStringToByte(settings.Vector)
        );

    /// <summary>
    /// SHA-1 gives 20 bytes, so the Base64 is 27 characters and one "=", which is cut. The line
    /// feed added after them is part of the password for the derivation, so dropping it would
    /// change the key.
    /// </summary>
    public string GetHashedKey() =>
        Base64ThirdPartAndroid(SHA1.HashData(Encoding.UTF8.GetBytes(settings.PassPhrase)), withoutPadding: true);

    public byte[] GetSecretKey() =>
        Rfc2898DeriveBytes.Pbkdf2(GetHashedKey(), Encoding.UTF8.GetBytes(settings.Salt), 1, HashAlgorithmName.SHA1, 16);

    public static byte[] EncryptStringToBytes(string plainText, byte[] Key, byte[] IV)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var aes = Cipher(Key, IV);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IV);
    }

    public static string DecryptStringFromBytes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        Require(cipherText, nameof(cipherText));
        using var aes = Cipher(Key, IV);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipherText, IV));
    }

    public static string Base64ThirdPartAndroid(byte[] arr, bool withoutPadding)
    {
        var text = Convert.ToBase64String(arr);
        return (withoutPadding ? text.TrimEnd('=') : text) + "\n";
    }

    public static string ByteArrayToHexString(byte[] ba) => Convert.ToHexStringLower(ba);

    /// <summary>
    /// An odd last digit is dropped: "abc" has length 3, 3 / 2 * 2 is 2, and the result is the
    /// single byte 0xAB.
    /// </summary>
    public static byte[] HexStringToByte(string hexString) =>
        Convert.FromHexString(hexString.AsSpan(0, hexString.Length / 2 * 2));

    /// <summary>
    /// The caller disposes the result. The vector is only checked here, as the CBC calls take it
    /// themselves.
    /// </summary>
    static Aes Cipher(byte[] Key, byte[] IV)
    {
        Require(Key, nameof(Key));
        Require(IV, nameof(IV));
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }

    static void Require(byte[]? bytes, string name)
    {
        if (bytes is not { Length: > 0 })
            throw new ArgumentException("Must not be empty.", name);
    }
}
