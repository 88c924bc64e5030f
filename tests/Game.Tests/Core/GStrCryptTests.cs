/*
 * Checks that GStrCrypt turns a text into Base64 under a pass phrase and back, with a different
 * result each time, that it reads a fixed cipher text, and that it refuses a wrong phrase or a cut
 * text.
 */
using System.Security.Cryptography;

namespace Game.Tests.Core;

public sealed class GStrCryptTests
{
    /// <summary>
    /// Lengths are in decoded bytes and grow by blocks of 32. A text of exactly 32 bytes needs one
    /// more block for its padding, hence 128 and not 96.
    /// </summary>
    [Theory]
    [InlineData("", 96)]
    [InlineData("return '玉燈'", 96)]
    [InlineData("exactly one block of text: 32 B.", 128)]
    public void A_text_comes_back_from_a_cipher_text_that_is_never_the_same(string text, int length)
    {
        var secret = GStrCrypt.Encrypt(text, "phrase");

        Assert.NotEqual(secret, GStrCrypt.Encrypt(text, "phrase"));
        Assert.Equal(length, Convert.FromBase64String(secret).Length);
        Assert.Equal(text, GStrCrypt.Decrypt(secret, "phrase"));
    }

    [Fact]
    public void A_text_enciphered_by_another_publisher_is_read()
    {
        const string Secret =
            "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P+7Ymtn83LHA0nPw"
            + "v39m90l+3MHSn2RplCZK383+d0WqhSmClgrAAhACrUuPbg8y694ynlRGC5+Nqtl2JdcwohA=";

        Assert.Equal("return \"發財\" -- long enough for two blocks", GStrCrypt.Decrypt(Secret, "JADE"));
    }

    [Fact]
    public void Another_phrase_or_a_cut_text_is_refused()
    {
        var secret = GStrCrypt.Encrypt("return 1", "phrase", new byte[32], new byte[32]);

        Assert.Throws<CryptographicException>(() => GStrCrypt.Decrypt(secret, "other"));
        // 40 Base64 characters hold only 30 bytes, less than the 96 of the shortest result above.
        Assert.Throws<CryptographicException>(() => GStrCrypt.Decrypt(secret[..40], "phrase"));
    }
}
