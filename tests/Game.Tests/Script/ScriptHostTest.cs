using System.Text;
using BrimLua.Framework;
using Game.Tests.Assets;

namespace Game.Tests.Script;

/// <summary>
/// The script host against a patch server in memory, with scripts of the test's own that are not enciphered.
/// </summary>
public abstract class ScriptHostTest : PatchHostTest
{
    protected const string Base = "taiwan.android/";
    protected const string Index = Base + "PatchAssets/LuaIndexer.txt";
    protected const string Versions = Base + "PackagesVersion.txt";

    protected ScriptHostTest()
    {
        World.Provide<IFolders>(new TestFolders(Path.Combine(CacheFolder.FullName, "data")));
        AppConst.LuaByteMode = false;
        Offer(Versions, "lua;7");
    }

    protected static LuaState Lua => BLUA.GetLuaMgr()!.CurrState!;

    protected static object?[] Run(string chunk) => Lua.DoString(chunk, "test");

    protected static void Create(bool scripts = true) => BLUA.DoRunTimeCreate(
        new BLuaBodyConfig { gBrimLuaUrlBase_Offi = FakePatchHost.Root, gbUseHttpsUrl = false, gbIs_LUA_Enable = scripts },
        bReset: true);

    protected void Offer(string address, string text) => Host.Files[address] = Encoding.UTF8.GetBytes(text);

    /// <summary>Starts, or restarts, scripts that consist of a "Main.lua" with these definitions.</summary>
    protected void Start(string definitions = "", string moreIndexLines = "")
    {
        OfferScripts(definitions, moreIndexLines);
        Create();
        RunUntil(() => BLUA.IsLuaReady);
    }

    /// <summary>
    /// Puts scripts that consist of a "Main.lua" with these definitions, and their index, on the patch server.
    /// </summary>
    protected void OfferScripts(string definitions = "", string moreIndexLines = "")
    {
        string main = $$"""
            function Main() entry = "Main" BLUA.LuaReportGameInitOK() end
            function OnResetMain() entry = "OnResetMain" BLUA.LuaReportGameInitOK() end
            EngineObjGetterInfo = {}
            {{definitions}}
            """;
        byte[] package = BundleFile.Write([new BundleEntry("Main.lua.bytes", Encoding.UTF8.GetBytes(main))]);
        Host.Files[Base + "PatchAssets/lua/lua.bundle"] = package;
        Offer(Index, $"lua/lua.bundle|{TMD5.ToMD5(package).ToLowerInvariant()}\n{moreIndexLines}");
    }
}
