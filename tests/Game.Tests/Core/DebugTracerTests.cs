/*
 * Checks how DebugTracer filters messages by key, and how typed commands change the enabled keys
 * and the list kept in preferences. The command tests write the saved list, call Init to read it
 * and then send one command, in that order, because the command works on what Init has read.
 */
namespace Game.Tests.Core;

public sealed class DebugTracerTests : GameTest
{
    private const string Pool = DebugTracer.STOREDPREFS_ENABLE_KEY_POOL;

    /// <summary>
    /// Keys ignore case and "all" stands for every key. The "help" rows change nothing, so they
    /// show the effect of the saved list alone.
    /// </summary>
    [Theory]
    [InlineData("", "enable", false)]
    [InlineData("", "ENABLE Lock", true)]
    [InlineData("", "show all", true)]
    [InlineData("Lock", "help", true)]
    [InlineData("Lock", "disable lock", false)]
    [InlineData("lua,ALL", "help", true)]
    [InlineData("lua,ALL", "hide all", false)]
    public void A_message_is_printed_only_under_an_enabled_key(string saved, string command, bool printed)
    {
        Preferences.SetText(Pool, saved);
        DebugTracer.Init();
        DebugTracer.InputCmd(command);

        DebugTracer.Warn(DebugTracer.KEY_LOCK, "held by {0}", "Tween");

        Assert.Equal(printed, Warnings.Any(line => line.EndsWith("held by Tween")));
    }

    /// <summary>
    /// Keys are compared whole: removing lua leaves lua_debug. "b,c" is not saved, as the comma
    /// separates keys in the list.
    /// </summary>
    [Theory]
    [InlineData("", "save a", "a")]
    [InlineData("a", "save b", "a,b")]
    [InlineData("a", "save a", "a")]
    [InlineData("a", "save b,c", "a")]
    [InlineData("lua_debug,lua", "remove lua", "lua_debug")]
    [InlineData("a,b", "remove a", "b")]
    [InlineData("a", "remove a", "")]
    [InlineData("a", "remove error", "a")]
    public void Commands_edit_the_saved_keys(string saved, string command, string expected)
    {
        Preferences.SetText(Pool, saved);
        DebugTracer.Init();

        DebugTracer.InputCmd(command);

        Assert.Equal(expected, Preferences.GetText(Pool));
    }

    [Fact]
    public void The_saved_keys_have_a_length_limit()
    {
        // With a comma, "sixsix" would make 102 characters and is refused, while "five5" makes 101
        // and fits.
        Preferences.SetText(Pool, new string('k', 95));

        DebugTracer.SaveKeyToStoredPrefs("sixsix");
        DebugTracer.SaveKeyToStoredPrefs("five5");

        Assert.EndsWith("k,five5", Preferences.GetText(Pool));
    }
}
