using VelvetAce.Client.Core.Ciphers;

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
        Assert.Equal("yMDFVXli/8NFLzC0UHjO/A==", cipher.EncryptText("çip"));
        Assert.Equal("çip", cipher.DecryptText("yMDFVXli/8NFLzC0UHjO/A=="));
    }

    [Fact]
    public void An_empty_text_or_a_missing_vector_is_refused()
    {
        Assert.Throws<ArgumentException>("plainText", () => cipher.EncryptText(""));
        Assert.Throws<ArgumentException>("IV", () => new MyCryptoClass(new()).EncryptText("a"));
    }
}
