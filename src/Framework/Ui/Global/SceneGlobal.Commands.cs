/*
 * Answers a developer's typed command with a line of text. The fixed commands must match the whole
 * input, case included; three flip a flag and report its new state, and one lists the locks. Other
 * input is split into words, which may set the scrolling of the slot reels through a Lua module.
 */
namespace Game.Core.Scene;

public sealed partial class SceneGlobal
{
    /// <summary>Runs a developer's local command and gives its answer; empty for an unknown one.</summary>
    public static string LocalCmd(string inputCmd)
    {
        switch (inputCmd)
        {
            case "showdebug":
                Log.ShowDebug = !Log.ShowDebug;
                // Passes on the flag after its flip, so the scripts' log follows this one whatever
                // its state was.
                ProjLuaCalls.ShowScriptLog(Log.ShowDebug);
                return $"showdebug enabled:{Log.ShowDebug}";
            case "locklist":
                return LockManager.Instance.GetLockInfo();
            case "lockhistory":
                LockManager.Instance.LogHistoryEnable ^= true;
                return $"lockhistory enabled:{LockManager.Instance.LogHistoryEnable}";
            case "abpopup":
                LoginFlow.Current.TestABPopup ^= true;
                return $"abpopup enabled:{LoginFlow.Current.TestABPopup}";
        }

        // Takes slot3 and at least four more words; further ones are ignored. With "slot3 1 2 3
        // 4", 1 and 2 go to the speed call, 3 and 4 to the other, as text.
        return inputCmd.Split() is ["slot3", _, _, _, _, ..] words ? ChangeSlotScroll(words) : "";
    }

    /// <summary>Retired; scripts may still call it.</summary>
    public void ConnectingWordActive(bool active)
    {
    }

    /// <summary>Retired: use <see cref="LockManager"/>.</summary>
    public void DoSetColliderEnable(bool enable) => Log.Warn("[1] already no use!!! please remove it!! : {0}", enable);

    /// <summary>Retired: use <see cref="ErrorHandle"/>.</summary>
    public void DoShowErrorAndReturnInit() =>
        Log.Warn("[!!!] use LoginFlow.Current.ShowMsgBoxToSwitchToPrelogin() instead.");

    private static string ChangeSlotScroll(string[] words)
    {
        Log.Debug("{0}", words[0]);
        var reels = new ScriptModule("QOR/panel/ui_component/UiSlotColumnDisk.lua", "UiSlotColumnDisk");
        reels.Call("change_scroll_speed", words[1], words[2]);
        reels.Call("change_scroll_parm", words[3], words[4]);
        return "change slot3 scroll speed";
    }
}
