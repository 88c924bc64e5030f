/*
 * Mounts a package of enciphered scripts in a LuaLoader and checks that reading gives their plain
 * text, or fails, in the same way whether the deciphering ran ahead or not. The work that mounting
 * hands over waits in _beside until a test calls RunAll; without that call, the read comes first
 * and has to decipher for itself.
 */
using System.Text;
using BrimLua;
using BrimLua.Framework;
using Tests.Support;

namespace Game.Tests.Script;

/// <summary>Scripts read out of their packages.</summary>
public sealed class LuaLoaderTests : GameTest
{
    private readonly LaterWork _beside = new();
    private readonly LuaLoader _loader = new();

    public LuaLoaderTests()
    {
        TestConfig.BeginLoad();
        RunUntil(() => !ConfigManager.Instance.IsLoading);
        // Has to be in place before AddBundle, or the deciphering would not wait for the test. The
        // configuration is loaded earlier still, before the cipher code is read.
        World.Provide<IBackgroundWork>(_beside);
        string code = BLUA.LuaCipherCode;
        // The part of the bundle's name after "lua_" becomes the folder, so "first" is read as
        // "game/first".
        _loader.AddBundle("lua/lua_game.bundle", [
            Script("first", GStrCrypt.Encrypt("return 1", code)),
            Script("second", GStrCrypt.Encrypt("return 2", code)),
            Script("damaged", "not enciphered")]);
    }

    // Deciphered beside the main thread once mounted, or by the read that comes first: the text is the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_reads_as_its_text_however_often_it_is_read(bool isDecipheredFirst)
    {
        if (isDecipheredFirst)
            _beside.RunAll();

        // The first script is read twice, as a second read must not decipher the text again.
        Assert.Equal(["return 1", "return 1", "return 2"], [Read("game/first"), Read("game/first"), Read("game/second")]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_that_cannot_be_deciphered_fails_as_it_is_read(bool isDecipheredFirst)
    {
        if (isDecipheredFirst)
            _beside.RunAll();

        // With the work done ahead, RunAll must not throw: the failure shows only when this script
        // is read, and the script beside it stays readable.
        Assert.Throws<FormatException>(() => Read("game/damaged"));
        Assert.Equal("return 2", Read("game/second"));
    }

    private static BundleEntry Script(string name, string text) =>
        new(name + ScriptPackage.EntryExtension, Encoding.UTF8.GetBytes(text));

    private string Read(string path) => Encoding.UTF8.GetString(_loader.ReadFile(path)!);
}
