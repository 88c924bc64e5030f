/*
 * Runs the game's script tree and checks the places where compiled code and scripts meet. Two
 * tests start the scripts and look at the entry points and at server calls, which Receive passes
 * through lookup and build. The third starts nothing: it reads the Lua sources as text and
 * compares the names they use with those the script API offers.
 */
using System.Text.RegularExpressions;
using BrimLua.Binding;
using Wire;

namespace Game.Tests.Script;

public sealed class ScriptTreeTests : GameTest
{
    [Fact]
    public void Entry_points_answer_their_default_until_the_scripts_are_ready()
    {
        TestScripts.BeginStart();
        // BeginStart has run but no frame has, so the entry points must answer with defaults
        // instead of failing.
        Assert.Equal(0u, PlayerData.Instance.GamePlatform.Platform);
        Assert.Empty(ProjLuaCalls.S2CRpcLookup((int)ClientCall.PlayerSceneClientCmd));

        RunUntil(() => BLUA.IsLuaReady);

        Assert.Equal((uint)GamePlatformEnum.Lobby, PlayerData.Instance.GamePlatform.Platform);
        Assert.NotEmpty(ProjLuaCalls.S2CRpcLookup((int)ClientCall.PlayerSceneClientCmd));
        // Being ready does not give each call a script handler; this one still has none.
        Assert.Empty(ProjLuaCalls.S2CRpcLookup((int)ClientCall.PlayerSessionClientCmd));
        Assert.Equal("mahjong", ProjLuaCalls.LuaGetGameNameById((uint)GamePlatformEnum.Mahjong));
        Assert.Empty(ProjLuaCalls.FindThemeOf("lobby", "config"));
        Assert.False(ProjLuaCalls.LuaSwitchScene("lobby"));
        ProjLuaCalls.ShowScriptLog(true);
        ProjLuaCalls.EventPopupClosed();
    }

    [Fact]
    public void The_servers_tiles_reach_the_platform_holder()
    {
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
        var platforms = PlayerData.Instance.GamePlatform;
        var heard = new List<string>();
        platforms.Event.AddListener(GamePlatformEventType.DeployPlatformInfoDone, _ => heard.Add("all"));
        platforms.Event.AddListener(GamePlatformEventType.UpdatePlatformInfo, news => heard.Add($"{news.paramsList![0]}"));

        // Call 1 brings the whole set of tiles and is heard as "all". Call 3 brings changed tiles
        // and is heard by the platform's number.
        Receive(ClientCalls.PlayerGamePlatformLobbyClientCmd(1, [], ["""{"3":[2,0,0],"2":[1,0,0]}"""]));
        Receive(ClientCalls.PlayerGamePlatformLobbyClientCmd(3, [], ["""{"3":[2,1,4000000000]}"""]));

        Assert.Equal(["all", "3"], heard);
        // The platforms come back in ascending order although the server named 3 before 2.
        Assert.Equal([2u, 3u], platforms.GetPlatformType());
        // 4,000,000,000 is above int.MaxValue (2,147,483,647) but fits a uint, so a signed step on
        // the way would spoil it.
        Assert.Equal(new PlatformInfo(2, 1, 4_000_000_000), platforms.GetPlatformInfo(3));
    }

    // A script learns of a renamed member only when the line runs, which may be on a rare error path.
    [Fact]
    public void Every_compiled_name_that_a_script_uses_is_within_its_reach()
    {
        string tree = Path.Combine(AppContext.BaseDirectory, "scripts");
        string[] files = Directory.GetFiles(tree, "*.lua", SearchOption.AllDirectories);
        // Comments and double-quoted strings are removed first, as names inside them are not code.
        string code = Regex.Replace(string.Concat(files.Select(File.ReadAllText)), "--.*|\"[^\"]*\"", "");
        var reachable = ScriptApi.Listed.SelectMany(entry => entry.Key.Split('.')
            .Concat(entry.Value.GetMembers().Where(member => !ScriptApi.IsWithheld(member)).Select(member => member.Name))
            .Concat(ScriptExtensions.NamesFor(entry.Value)));
        var dispatcher = typeof(EventDispatcher<>).GetMethods().Select(method => method.Name);

        // Takes capitalised names after a dot or colon. The lookbehind leaves out concatenation,
        // so "a..Name" yields nothing.
        var used = Names(@"(?<!\.)[.:]([A-Z]\w*)");
        // Names that the scripts define themselves, as functions on a table or as table fields,
        // need no compiled counterpart.
        var ownNames = Names(@"function \w+[.:](\w+)|[{,]\s+(\w+) = ");

        Assert.Empty(used.Except(ownNames).Except(reachable).Except(dispatcher));

        // Skip(1) drops the whole match and keeps the captures. A group that took no part gives an
        // empty string, which does no harm in Except.
        IEnumerable<string> Names(string pattern) =>
            Regex.Matches(code, pattern).SelectMany(match => match.Groups.Values.Skip(1)).Select(group => group.Value);
    }

    private static void Receive(rpc.Rpc record) => new OrvexStack.ClientRpc().lookup(record.index)!.build(record)();
}
