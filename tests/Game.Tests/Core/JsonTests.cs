/*
 * Checks the Json helpers, which are lenient about how a number, flag or nested object was written
 * but refuse malformed text, repeated names and broken Unicode. ParseObject throws a JsonException
 * where TryParseObject returns false and an empty result. Values are converted when a reader such
 * as Long or UInt asks for them.
 */
using System.Text.Json;

namespace Game.Tests.Core;

public sealed class JsonTests
{
    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so it must not pass through one.
    /// Null and an empty text take the fallback.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("\"-12\"", -12)]
    [InlineData("12.0", 12)]
    [InlineData("1e3", 1000)]
    [InlineData("true", 1)]
    [InlineData("9007199254740993", 9007199254740993)]
    [InlineData("null", 5)]
    [InlineData("\"\"", 5)]
    public void A_number_is_read_however_it_was_written(string value, long expected) =>
        Assert.Equal(expected, Json.ParseObject($$"""{"n":{{value}}}""").Long("n", fallback: 5));

    /// <summary>
    /// 4294967296 is one more than a uint can hold. A surrogate is refused when it stands alone or
    /// when the pair is in the wrong order, in names and nested arrays too.
    /// </summary>
    [Theory]
    [InlineData("""{"n":"twelve"}""")]
    [InlineData("""{"n":-1}""")]
    [InlineData("""{"n":4294967296}""")]
    [InlineData("""{"n":[1]}""")]
    [InlineData("""{"n":1,"n":2}""")]
    [InlineData("[1]")]
    [InlineData("{")]
    [InlineData("""{"n":"\ud800"}""")]
    [InlineData("""{"n":"\udfaa\ud800"}""")]
    [InlineData("""{"\udfaa":0}""")]
    [InlineData("""{"m":["\ud800"]}""")]
    public void What_cannot_be_read_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => Json.ParseObject(text).UInt("n"));

    [Theory]
    [InlineData("""{"\udfaa":0}""")]
    [InlineData("""{"n":"\ud800"}""")]
    public void A_text_that_is_no_unicode_is_a_refused_payload(string text)
    {
        Assert.False(Json.TryParseObject(text, out var result));
        Assert.Empty(result);
    }

    [Fact]
    public void A_pair_of_surrogates_is_a_character()
    {
        Assert.Equal("\U0001F004", Json.ParseObject("""{"n":"\ud83c\udc04"}""").Text("n"));
    }

    [Fact]
    public void Members_keep_their_order_and_raw_text()
    {
        var reply = Json.ParseObject("""{"9": [], "2": "{\"u\":3}", "5": [1, "玉"], "on": "1"}""");

        // Names that look like numbers are not sorted. An empty array is read as an empty object,
        // an object inside a text is parsed, and an array asked for as text comes back without its
        // spaces.
        Assert.Equal(["9", "2", "5", "on"], reply.Members().Select(member => member.Key));
        Assert.Empty(reply.Object("9"));
        Assert.Equal((3, """[1,"玉"]""", true), (reply.Object("2").Int("u"), reply.Text("5"), reply.Bool("on")));
    }
}
