/*
 * Pins down the small helpers of the SDK: the seeded random generator, the two text ciphers and
 * the escaping of strings. Each test calls them directly and compares exact results, including
 * what they return or log on bad input.
 */
using System.Text;
using Generator = NuroSDK.QvRandom.Random;

namespace Game.Tests.Sdk;

public sealed class UtilityTests : GameTest
{
    [Fact]
    public void An_empty_range_does_not_advance_the_generator()
    {
        Generator.Seed(0);
        // The tuple is evaluated from left to right, so 38 is the first draw after the seed only
        // if both empty ranges drew nothing.
        Assert.Equal((0, 5, 38), (Generator.Randint(-5), Generator.Randrange(5, 5), Generator._Rand()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("four")]
    [InlineData("玉燈籠, and more than one block of it")]
    public void Ciphers_give_their_text_back_only_under_its_key(string text)
    {
        const string Key = "a key of more than sixteen bytes";
        // Decrypting with the first sixteen characters works, so the rest of the key has no
        // effect.
        Assert.Equal(text, XXTEA.decrypt(XXTEA.encrypt(text, Key), Key[..16]));
        Assert.Equal("", XXTEA.decrypt(XXTEA.encrypt(text, Key), "other"));
        Assert.Equal(text, QuHash.decrypt(QuHash.encrypt(text, Key) + " ", Key));
    }

    [Fact]
    public void A_tampered_wrapper_says_which_check_failed()
    {
        var wrapped = QuHash.encrypt("text", "key");
        var fields = Encoding.UTF8.GetString(Base64Kit.trimmed_decode(wrapped)!);

        Assert.Equal("", QuHash.decrypt(Wrap("1,2,3,4"), "key") + QuHash.decrypt(wrapped, "other"));
        // Reading the checks in order, the made-up fields give NG1, the wrong key NG2 and the
        // extra leading digit NG3.
        Assert.Equal("", QuHash.decrypt(Wrap("1" + fields), "key"));
        Assert.Equal(["NG1", "NG2", "NG3"], TakeErrors());

        static string Wrap(string text) => Base64Kit.trimmed_encode(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void Escapes_are_written_and_read()
    {
        // The spaces keep the quotes apart from the raw string's own delimiters, and Trim removes
        // them.
        Assert.Equal(""" "\t\'\u00E9" """.Trim(), QvUtils.EncodeJsString("\t'é"));
        Assert.Equal(@"é\x", QvUtils.ConvertHexStringToUnicode(@"\u00E9\x"));
        Assert.ThrowsAny<Exception>(() => QvUtils.ConvertHexStringToUnicode(@"\u00E"));
    }
}
