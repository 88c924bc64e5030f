using Marlow_DLL.DebugLog;

namespace BrimLua;

public static partial class BLUA
{
    /// <summary>The page of the on-screen log that holds the scripts' lines.</summary>
    public const string ScreenLogPage = "BrimLuaScreenDebugShow";

    private const int ScreenLogLeft = 5;
    private const int ScreenLogTop = 10;

    /// <summary>
    /// Sets the on-screen log's switches from the configuration; with the developer setting off it stays dark.
    /// </summary>
    public static void SwitchScreenLog()
    {
        bool developer = DeveloperSetting.IsOn;
        G_ScreenLog.Initial(developer && (IsDevelopMode || ShowGuiLogOnScreen), developer && ShowGuiLogOnScreen);
        if (developer && ShowGuiLogOnScreen)
            ScreenLog();
    }

    /// <summary>
    /// Writes a script's line to its page; true when the page also wrote it to the engine's log, which it does in
    /// debug mode.
    /// </summary>
    public static bool WriteScreenLog(string text, E_DebugLogType type)
    {
        if (!DeveloperSetting.IsOn || ScreenLog() is not { } page)
            return false;

        page.AddLog(text, type);
        return G_ScreenLog.isDebugMode;
    }

    private static CDebugLog? ScreenLog()
    {
        if (!DeveloperSetting.IsOn || !ShowGuiLogOnScreen)
            return null;

        var page = G_ScreenLog.CreateOneDebugLog(ScreenLogPage, ScreenLogLeft, ScreenLogTop);
        page?.Node.Persist();
        return page;
    }
}
