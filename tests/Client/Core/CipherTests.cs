/*
 * Pins enciphering with a fixed phrase, salt and vector to a known ciphertext, then the refusals,
 * the Base64 form of the key password and the separate pass-phrase route through
 * Functions.DecryptAES. The last test alone builds a stage with the hub, as it also reads the log.
 */
using System.Security.Cryptography;
using System.Text;
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Ciphers;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Core;

public class CipherTests
{
    readonly MyCryptoClass cipher = new(
        new CipherSettings
        {
            PassPhrase = "an example phrase",
            Salt = "0123456789012345",
            Vector = "000102030405060708090a0b0c0d0e0f",
        }
    );

    [Fact]
    public void Texts_match_an_independently_made_ciphertext()
    {
        // The expected text depends on the phrase, salt and vector above, so a change to one of
        // them means making it anew.
        Assert.Equal("yMDFVXli/8NFLzC0UHjO/A==", cipher.EncryptText("çip"));
        Assert.Equal("çip", cipher.DecryptText("yMDFVXli/8NFLzC0UHjO/A=="));
    }

    [Fact]
    public void An_empty_text_or_a_missing_vector_is_refused()
    {
        // The string is the parameter name the exception must carry, so renaming that parameter
        // breaks the test.
        Assert.Throws<ArgumentException>("plainText", () => cipher.EncryptText(""));
        Assert.Throws<ArgumentException>("IV", () => new MyCryptoClass(new()).EncryptText("a"));
    }

    /// <summary>
    /// Three bytes fill a Base64 group, so "abc" needs no padding; two bytes leave one "=", which
    /// the flag drops.
    /// </summary>
    [Theory]
    [InlineData("abc", true, "YWJj\n")]
    [InlineData("ab", true, "YWI\n")]
    [InlineData("ab", false, "YWI=\n")]
    public void The_key_password_is_Base64_with_a_line_feed(string bytes, bool withoutPadding, string text) =>
        Assert.Equal(text, MyCryptoClass.Base64ThirdPartAndroid(Encoding.ASCII.GetBytes(bytes), withoutPadding));

    [Fact]
    public void A_pass_phrase_text_deciphers_and_a_text_that_is_not_Base64_gives_nothing_and_one_log_line()
    {
        using var stage = new TestStage().WithHub();
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.Unicode.GetBytes("phrase"));
        var enciphered = Convert.ToBase64String(aes.EncryptEcb(Encoding.Unicode.GetBytes("çip"), PaddingMode.PKCS7));
        stage.ExpectFailure(Assert.Throws<FormatException>(() => Convert.FromBase64String("not base64!")).Message);
        // Counted after the set-up, so that lines logged by the hub's start stay out of the count
        // below.
        var failuresBefore = stage.Log.Lines.Count;

        Assert.Equal(
            ("çip", ""),
            (Functions.DecryptAES(enciphered, "phrase"), Functions.DecryptAES("not base64!", "phrase"))
        );
        Assert.Single(stage.Log.Lines.Skip(failuresBefore), line => line.Contains(" - "));
    }
}
