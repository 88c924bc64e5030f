/*
 * Checks how function and link records in JSON become the Lua calls that a trigger on an object
 * sets off, and how scripts and the editor add links of their own. The constructor gives each test
 * a data manager and one button in a small node tree; tests that need the JSON records call Load
 * first. Links are looked up by parent path, object name and trigger flag, so the names in the
 * tree have to agree with those in Links.
 */
using BrimLua.LuaBinder;
using Widgets;

namespace Game.Tests.Developer;

public sealed class BinderTests : GameTest
{
    /// <summary>
    /// ID 3 occurs twice so that Unit.Later can be seen to replace Unit.Scroll, and ID 4 has no
    /// function name, so it must be skipped.
    /// </summary>
    private const string Functions = """
        [
            { "ID": 1, "Lua_InUnit": "u", "Lua_FuncName": "Unit.Greet", "IsWithSender": true, "ArgsNum": 2, "Lua_FuncDesc": "hi" },
            { "ID": 3, "Lua_InUnit": "u", "Lua_FuncName": "Unit.Scroll", "IsWithSender": false, "ArgsNum": 0, "Lua_FuncDesc": "" },
            { "ID": 3, "Lua_InUnit": "u", "Lua_FuncName": "Unit.Later", "IsWithSender": false, "ArgsNum": 0, "Lua_FuncDesc": "" },
            { "ID": 4, "Lua_InUnit": "u" }
        ]
        """;

    /// <summary>
    /// The first link spells its names in a different case from the tree, so finding it proves that
    /// case is ignored. TriggWay holds a flag, not a bit number: 1 is found through onClick and 32
    /// through onScroll.
    /// </summary>
    private const string Links = """
        [
            { "TargetObjName": "btn", "TargetParentPath": "PANEL/camera", "TriggWay": 1, "LuaFuncID": 1, "MethodArgs": ["a", "b"] },
            { "TargetObjName": "Btn", "TargetParentPath": "Panel/Camera", "TriggWay": 32, "LuaFuncID": 3, "MethodArgs": [] },
            { "TargetObjName": "Btn" }
        ]
        """;

    private readonly CLuaBindDataMgr _data;
    private readonly Node _button;

    public BinderTests()
    {
        _data = new Node(_BrimLUA.NodeName).Add<CLuaBindDataMgr>();
        // From the top the tree reads Root, Camera, Panel, Btn. A path starts at the object's
        // parent and climbs to the camera, which gives "Panel/Camera" without Root.
        var camera = new Node("Camera", new Node("Root"));
        _button = new Node("Btn", new Node("Panel", camera));
        _button.Add<Button>();
    }

    [Fact]
    public void AnObjectsPathRunsToTheFirstCameraAndLinksMatchItWithoutRegardToCase()
    {
        Load();
        Assert.Equal("Panel/Camera", CBindFunc.GetParentPathOfObj(_button));

        var calls = _data.GetRunTimeBind("Panel/Camera", "Btn", (int)E_EventTrigWay.onClick)!;
        var call = Assert.Single(calls);
        Assert.Equal(("Unit.Greet", true), (call.LuaFuncName, call.IsWithSender));
        Assert.Equal(["a", "b"], call.CallArgs!);
    }

    [Fact]
    public void TheSecondOfTwoFunctionsWithOneIdWinsAfterAWarningAndABadElementIsSkipped()
    {
        Load();
        Assert.Equal("Unit.Later", _data.IDGetFunction(3).Lua_FuncName);
        Assert.False(_data.IDGetFunction(4).IsDataAvailable);
        Assert.Single(Warnings, warning => warning.Contains("重複定義功能ID", StringComparison.Ordinal));
    }

    [Fact]
    public void FunctionDataHoldingHalfASurrogatePairIsRefusedWholeWithAWarning()
    {
        _data.LoadFuncData("""[{ "ID": 1, "Lua_InUnit": "u", "Lua_FuncName": "\ud800", "IsWithSender": true, "ArgsNum": 0 }]""");

        Assert.False(_data.IDGetFunction(1).IsDataAvailable);
        Assert.Empty(TakeErrors());
        Assert.Single(Warnings, warning => warning.Contains("binder data", StringComparison.Ordinal));
    }

    [Fact]
    public void AScrollLinkIsNotCalledByAClick()
    {
        Load();
        var calls = _data.GetRunTimeBind("panel/camera", "btn", (int)E_EventTrigWay.onScroll)!;
        Assert.Equal(["Unit.Later"], calls.Select(call => call.LuaFuncName));
    }

    /// <summary>
    /// One bundle arrives as null and the other fails outright, yet the manager still becomes
    /// ready: readiness means that both downloads have ended, not that they brought data.
    /// </summary>
    [Fact]
    public void ABundleWithoutItsTextCountsAsAFailedDownload()
    {
        Assert.False(_data.OnCompleteDownload(CLuaBindDataMgr.FuncBundle, (Bundle?)null));
        _data.OnFailedDownload(CLuaBindDataMgr.BindBundle);

        Assert.True(_data.IsReady);
    }

    [Fact]
    public void ALabelInsideAButtonIsDispatchedAsTheButton()
    {
        var label = new Node("Label", _button);
        Assert.Same(_button, CBindFunc.GetObjByComponentFilter(label));
        // Neither the panel nor a node above it carries a Button, so the search upward ends in
        // null.
        Assert.Null(CBindFunc.GetObjByComponentFilter(_button.Parent));
    }

    /// <summary>
    /// The flag is 1 shifted left by the bit number: bit 5 gives 32 and bit 0 gives 1. A bit of -1
    /// adds no link, gives flag 0 and logs one error.
    /// </summary>
    [Theory]
    [InlineData(5, true, 32)]
    [InlineData(0, true, 1)]
    [InlineData(-1, false, 0)]
    public void ScriptsLinkByTheTriggersBitNumber(int bit, bool added, int flag)
    {
        var manager = _data.Node.Add<CLuaBindManager>();
        Assert.Equal(added, manager.OutterDoBindRT_Name(_button, "u", "Unit.Greet", bit));
        Assert.Equal(flag, CLuaBindManager.InputWayNumTransEnum(bit));
        if (!added)
            Assert.Single(TakeErrors());
    }

    [Fact]
    public void AfterAnObjectIsGoneTheNextStillFindsItsOwnLinks()
    {
        var manager = _data.Node.Add<CLuaBindManager>();
        var other = new Node("Other", _button.Parent);
        manager.OutterDoBindRT_Name(_button, "u", "Unit.Greet", 0);
        manager.OutterDoBindRT_Name(other, "u", "Unit.Count", 0);
        _button.Destroy();
        Step();
        manager.DoRefreshRTBind();

        // The link was added with bit number 0, but the lookup takes the flag, which is 1 for that
        // bit.
        var links = manager.GetLuaRunTimeBind(other, 1, null);
        Assert.Equal(["Unit.Count"], links.Select(link => link.LuaFuncName));
    }

    [Fact]
    public void TheEditorAddsALinkWithTheTriggersFlagAndChangesAndErasesIt()
    {
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 1);
        Load();
        CLuaBindEditor.CheckAddOrRemove(true);
        var editor = CLuaBindEditor.Instance!;
        editor.FDataMgr = _data;
        Step();
        var other = new Node("Other", _button.Parent);
        other.Add<Button>();
        editor.DoChangeClicked(other);

        Assert.Equal("功能ID號碼錯誤", AddWith(editor, trigger: 3, function: "↓功能選擇↓"));
        // Here 3 is a position among the editor's triggers, not a bit number: bit 3 would give 8,
        // while the stored link carries onScroll's 32.
        Assert.Null(AddWith(editor, trigger: 3, function: "1"));
        editor.SetArgument(0, "hello");
        editor.CurrentBind_Modify();

        var link = Assert.Single(_data.GetBindedList("Panel/Camera", "Other")!);
        Assert.Equal(((int)E_EventTrigWay.onScroll, 1), (link.TriggWay, link.LuaFuncID));
        // Function 1 declares two arguments, so the link keeps two entries and the one left unset
        // is an empty text.
        Assert.Equal(["hello", ""], link.MethodArgs);

        editor.ChooseLink(1);
        editor.CurrentBind_Erase();
        // Erasing an object's last link makes the lookup return null, not an empty list.
        Assert.Null(_data.GetBindedList("Panel/Camera", "Other"));
        Assert.Contains(Warnings, warning => warning.Contains("功能ID號碼錯誤", StringComparison.Ordinal));
    }

    [Fact]
    public void TheEditorSaysWhatIsMissingBeforeItAdds()
    {
        Preferences.SetInt(DeveloperSetting.PreferenceKey, 1);
        CLuaBindEditor.CheckAddOrRemove(true);
        var editor = CLuaBindEditor.Instance!;
        Assert.Equal("無選定物件", editor.DoBindNewOne());
        editor.DoChangeClicked(_button);
        Assert.Equal("觸發方式錯誤", editor.DoBindNewOne());
    }

    private static string? AddWith(CLuaBindEditor editor, int trigger, string function)
    {
        editor.ChooseTrigger(trigger);
        editor.ChooseFunction(function);
        return editor.DoBindNewOne();
    }

    private void Load()
    {
        _data.AddReadyBit(3);
        _data.LoadFuncData(Functions);
        _data.LoadBindData(Links);

        // One function and one link lack their keys, and are skipped with an error each.
        Assert.Equal(2, TakeErrors().Count);
    }
}
