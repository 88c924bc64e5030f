/*
 * Packs Lua scripts and binder lists from a temporary folder and checks the package names, the
 * enciphered text, the version list and the reports of mistakes. The constructor writes the
 * configuration that holds the cipher code, and xUnit makes a new instance for each test, so each
 * starts with that file alone.
 */
using System.Text;
using BrimLua;
using BrimLua.LuaBinder;
using Game.Core;
using Tools.Packing;
using Tools.Scripts;

namespace Tools.Tests.Packing;

public sealed class ScriptTests : IDisposable
{
    private readonly PackFolder _folder = new();

    public ScriptTests() =>
        _folder.Write("conf/general_config.json", """{ "$type": "Game.Conf.ConfigGeneral", "LuaCipherCode": "TEST" }""");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_becomes_a_package_enciphered_with_the_configured_code()
    {
        _folder.Write("scripts/QOR/core/Hello.lua", "return '你好'");

        Assert.Empty(_folder.Pack(new ScriptImporter()));

        // The folders under scripts are lowercased and joined with underscores, so QOR/core
        // becomes lua_qor_core, and the file gains .bytes after its own extension.
        var script = Assert.Single(_folder.Bundle("PatchAssets/lua/lua_qor_core"));
        Assert.Equal("Hello.lua.bytes", script.Path);
        Assert.Equal("return '你好'", GStrCrypt.Decrypt(Encoding.UTF8.GetString(script.Bytes), "TEST"));
    }

    // Unlisted, a binder list was fetched anew at every start, and stored in the bundle cache again.
    [Fact]
    public void The_version_list_gives_each_binder_list_a_version_that_follows_its_bytes()
    {
        _folder.Write("scripts/QOR/core/Hello.lua", "return 1");
        _folder.Write("binder/LuaFuncDetail.json", "[]");
        Assert.Empty(_folder.Pack(new BinderImporter(), new ScriptImporter()));
        var first = Versions();

        // The added space leaves the JSON's meaning as it was and changes just its bytes, which
        // must be enough for a new version. The script is untouched, so its version has to stay.
        _folder.Write("binder/LuaFuncDetail.json", "[ ]");
        Assert.Empty(_folder.Pack(new BinderImporter(), new ScriptImporter()));
        var second = Versions();

        // By the name that the binder asks for it with.
        string name = new RDnlContainInfo(CLuaBindDataMgr.FuncBundle, E_DownloadOption.None).FTargetname;
        Assert.NotEqual(first[name], second[name]);
        Assert.Equal(first["lua_qor_core"], second["lua_qor_core"]);
        Assert.DoesNotContain(CLuaBindDataMgr.BindFile, second.Keys);
    }

    [Theory]
    [InlineData("a/Bad.lua", "local x = 1\nif x then else else end", "content/scripts/a/Bad.lua:2: 'end' expected")]
    [InlineData("a_b/Twin.lua", "", "content/scripts/a_b/Twin.lua:1: another folder is also packed as lua_a_b")]
    public void A_mistake_is_reported_with_its_place(string path, string text, string report)
    {
        _folder.Write("scripts/a/b/Good.lua", "return 1");
        _folder.Write($"scripts/{path}", text);

        Assert.StartsWith(report, Assert.Single(_folder.Pack(new ScriptImporter())));
    }

    /// <summary>
    /// Maps the first field of each line to the second. A name listed twice would make ToDictionary
    /// throw.
    /// </summary>
    private Dictionary<string, string> Versions() =>
        File.ReadAllLines(Path.Combine(_folder.Output.PatchFolder, BundlePlan.BundleFolder, "PackagesVersion.txt"))
            .Select(line => line.Split(';'))
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
