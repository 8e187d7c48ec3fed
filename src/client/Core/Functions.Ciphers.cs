/*
 * Deciphers two formats: Base64 of AES-ECB over UTF-16, keyed by the MD5 of a pass phrase, and raw
 * AES-CBC bytes over UTF-8 with a ready key and the vector from the settings.
 */
using System.Security.Cryptography;
using System.Text;
using VelvetAce.Client.Core.Ciphers;

namespace VelvetAce.Client.Core;

static partial class Functions
{
    static byte[] IV => MyCryptoClass.HexStringToByte(Hub.Settings.Cipher.FunctionsVector);

    /// <summary>Deciphers UTF-16 text under a pass phrase; a failure is logged and gives the empty text.</summary>
    public static string DecryptAES(string txt, string pass)
    {
        var plain = "";
        Stage.Current.Guard(() =>
        {
            using var aes = Aes.Create();
            aes.Key = MD5.HashData(Encoding.Unicode.GetBytes(pass));
            // Assigned only once each step has succeeded, so a failure leaves it empty.
            plain = Encoding.Unicode.GetString(aes.DecryptEcb(Convert.FromBase64String(txt), PaddingMode.PKCS7));
        });
        return plain;
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] Key) =>
        MyCryptoClass.DecryptStringFromBytes(cipherText, Key, IV);
}
