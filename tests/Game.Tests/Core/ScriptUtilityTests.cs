/*
 * Checks helpers that Lua scripts call or that hold references into Lua. Run comes from LuaTest,
 * executes a piece of script and returns its results as an array.
 */
using Game.Tests.Script;

namespace Game.Tests.Core;

public sealed class ScriptUtilityTests : LuaTest
{
    [Fact]
    public void Killing_a_table_destroys_its_nodes_at_once_even_when_it_contains_itself()
    {
        // The table refers to itself through inner.outer, so a walk that did not remember visited
        // tables would not end. The number and the text are passed over.
        Run("local t = { 1, 'text', inner = { node } } t.inner.outer = t Game.Utility.GlobalFunc.KillLuaTableGameObj(t)");

        Assert.True(Node.IsDestroyed);
    }

    [Fact]
    public void Clearing_a_map_releases_its_references()
    {
        var table = (LuaTable)Run("return {}")[0]!;
        Dictionary<string, LuaTable>? map = new() { ["module"] = table };

        GlobalFunc.ClearLuaRefMap(ref map, dropMap: true);
        // The first call has set map to null, so this one shows that null is accepted.
        GlobalFunc.ClearLuaRefMap(ref map, dropMap: false);

        Assert.False(GlobalFunc.CheckLuaObj(table));
        Assert.Null(map);
    }

    /// <summary>
    /// Lua has no ref arguments, so the changed text is returned after the method's own result.
    /// </summary>
    [Fact]
    public void A_script_gets_the_rest_of_a_cut_text_as_a_second_result() =>
        Assert.Equal(["a", "b,c"], Run("return Game.Utility.GlobalFunc.CutStrBeforeKey('a,b,c', ',')"));

    [Fact]
    public void A_script_finds_a_games_data_by_name_but_cannot_add_what_it_may_not_reach()
    {
        const string Find = "return Game.Project.PlayerData.Instance:GetPlatformGameData";

        Assert.IsType<MjData>(Run($"{Find}('Game.Project.Player.MjData')")[0]);
        // A type that scripts may not reach is refused, and the error arrives here as a
        // LuaException.
        Assert.Throws<LuaException>(() => Run($"{Find}('CDownloadMgr')"));
    }
}
