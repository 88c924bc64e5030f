using BrimLua.LuaBinder;

namespace BrimLua;

public static partial class BLUA
{
    /// <summary>The binder of UI events to script functions, on the host's body; null before the host starts.</summary>
    public static CLuaBindManager? BindManager => World.FindNode(_BrimLUA.NodeName)?.Get<CLuaBindManager>();

    /// <summary>
    /// Starts the binder on the host's body once the scripts can take calls, and fetches its data. With the developer setting on, the binder's editor
    /// is made too, hidden until F2.
    /// </summary>
    public static void StartBinder(Node body)
    {
        if (body.Get<CLuaBindManager>() != null)
            return;

        var data = body.GetOrAdd<CLuaBindDataMgr>();
        body.GetOrAdd<CLuaBindManager>().FDataMgr = data;
        data.DoLoadDatas();
        data.DoDownloadDatas();
        if (!DeveloperSetting.IsOn)
            return;

        CLuaBindEditor.CheckAddOrRemove(true);
        if (CLuaBindEditor.IsEditing)
            CLuaBindEditor.Instance!.SwitchMode();
    }
}
