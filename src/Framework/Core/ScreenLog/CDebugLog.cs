using System.Diagnostics;
using System.Globalization;
using Widgets;

namespace Marlow_DLL.DebugLog;

/// <summary>
/// One page of the on-screen log: the newest lines that fit below <see cref="Top"/>, drawn over the game with the
/// developer's overlay while both switches of <see cref="G_ScreenLog"/> are on and the page is the one shown.
/// </summary>
public sealed class CDebugLog : Component, IGuiClient
{
    public const int C_MaxTraceLevel = 10;
    public const int C_SwitchBtnWH = 20;
    public const int C_OneWordHeight = 20;

    private const string HiddenPage = "(本Debug頁面被設定不顯示內容)";
    private static readonly Color Warning = Color.Parse("#FFEB04");
    private static readonly Color Failure = Color.Parse("#FF2020");

    private ActionParmStr? mFErrAction;

    /// <summary>The x of the lines, in pixels.</summary>
    public int Left { get; set; } = 5;

    /// <summary>The y of the first line, in pixels from the top.</summary>
    public int Top { get; set; } = 90;

    public int OneLineWidth { get; set; } = Screen.Width;

    public int OneLineHeight { get; set; } = 16;

    /// <summary>Puts the calling methods in front of each line.</summary>
    public bool traceMethodBase { get; set; }

    /// <summary>Puts the seconds since the start after each normal line.</summary>
    public bool isAutoLogTime { get; set; }

    public List<rOneDebugLogInfo> ListLogs { get; } = [];

    public bool IsMgrAutoFixShowX { get; set; }

    /// <summary>Whether this page shows its lines, or only says that it does not.</summary>
    public bool ShowOnScreen { get; set; } = true;

    /// <summary>Called with every error line in debug mode.</summary>
    public ActionParmStr? DoOnElseErrorAction => mFErrAction;

    /// <summary>How many lines fit on the screen below <see cref="Top"/>.</summary>
    public int C_MaxDebugLog => OneLineHeight == 0 ? 0 : Math.Max(0, Screen.Height - Top) / OneLineHeight;

    /// <summary>The page's number among the pages, kept by the registry.</summary>
    internal int Number { get; set; } = -1;

    /// <summary>The name that the registry knows it by.</summary>
    internal string RegisteredName { get; set; } = "";

    float IGuiClient.GuiOrder => -1;

    /// <summary>Writes nothing: the screen log is kept in memory only.</summary>
    public static void LogToFile(string text, string fileName)
    {
    }

    public static void Log(string message)
    {
        if (G_ScreenLog.isDebugMode)
            Journal.Info(message);
    }

    public static void LogWarning(string message)
    {
        if (G_ScreenLog.isDebugMode)
            Journal.Warning(message);
    }

    public static void LogError(string message)
    {
        if (G_ScreenLog.isDebugMode)
            Journal.Error(message);
    }

    public int MyPageNum() => Number >= 0 ? Number : Number = G_ScreenLog.GetPageIndex(this);

    public void AddLog(string? text)
    {
        if (isAutoLogTime && !string.IsNullOrEmpty(text))
            text += " Time:" + Clock.Real.ToString(CultureInfo.InvariantCulture);

        AddLog(text, E_DebugLogType.Log);
    }

    public void AddWarningLog(string? text) => AddLog(text, E_DebugLogType.Warning);

    public void AddErrLog(string? text) => AddLog(text, E_DebugLogType.Error);

    public void AddErrLog(object source, string text) =>
        AddLog($"{source.GetType().Name}.{CallerName(2)} Err: {text}", E_DebugLogType.Error);

    public void AddErrLog(object source, Exception error) =>
        AddLog($"{source.GetType().Name}.{CallerName(2)} Err: {error.Message}{error.StackTrace}", E_DebugLogType.Error);

    /// <summary>Takes nothing: the desktop has no phone log to pass on.</summary>
    public void AddAndroidLog(string text)
    {
    }

    public void AddLog(string? text, E_DebugLogType type)
    {
        if (traceMethodBase)
        {
            for (int i = 0; i < C_MaxTraceLevel; i++)
                text = CallerName(i) + "->" + text;
        }

        Store(text, type);
        if (!G_ScreenLog.isDebugMode || string.IsNullOrEmpty(text))
            return;

        switch (type)
        {
            case E_DebugLogType.Error:
                Journal.Error(text);
                mFErrAction?.Invoke(text);
                break;
            case E_DebugLogType.Warning:
                Journal.Warning(text);
                break;
            default:
                Journal.Info(text);
                break;
        }
    }

    public void Clear() => ListLogs.Clear();

    public void SetErrorAction(ActionParmStr? action)
    {
        if (action != null)
            mFErrAction = action;
    }

    void IGuiClient.OnGui(OverlayGui gui)
    {
        if (!G_ScreenLog.isShowOnScreen || !G_ScreenLog.isDebugMode || MyPageNum() != G_ScreenLog.CurrentPageNum)
            return;

        if (G_ScreenLog.TotalPageNum >= 2)
        {
            int y = Top - OneLineHeight;
            if (gui.Button(new Rect(Left, y, C_SwitchBtnWH, C_SwitchBtnWH), "<"))
                G_ScreenLog.DoChangePageNum(-1);

            if (gui.Button(new Rect(Left + C_SwitchBtnWH, y, C_SwitchBtnWH, C_SwitchBtnWH), ">"))
                G_ScreenLog.DoChangePageNum(1);
        }

        if (ListLogs.Count == 0)
            return;

        try
        {
            DrawLines(gui);
        }
        catch (Exception error)
        {
            Journal.Info("DebugLog Show() ERROR! " + error.StackTrace);
        }
    }

    protected override void OnEnable()
    {
        if (DeveloperSetting.IsOn)
            OverlayGui.Add(this);
    }

    protected override void OnDisable() => OverlayGui.Remove(this);

    private static string CallerName(int frame)
    {
        try
        {
            var method = new StackFrame(frame + 1)?.GetMethod();
            string name = method?.Name ?? "";
            return name.Contains("Can't Get MethodBase", StringComparison.Ordinal) ? "" : name;
        }
        catch (InvalidOperationException)
        {
            return "(Can't Get MethodBase)";
        }
    }

    private void Store(string? text, E_DebugLogType type)
    {
        if (string.IsNullOrEmpty(text))
            return;

        try
        {
            int most = C_MaxDebugLog;
            while (ListLogs.Count > 0 && ListLogs.Count >= most)
                ListLogs.RemoveAt(0);

            if (most > 0)
                ListLogs.Add(new rOneDebugLogInfo(text, type));
        }
        catch (ArgumentException error)
        {
            Journal.Info("DebugLog DoAddLog() ERROR! " + error.StackTrace);
        }
    }

    private void DrawLines(OverlayGui gui)
    {
        if (!ShowOnScreen)
        {
            Line(gui, Left, Top, HiddenPage, E_DebugLogType.Warning);
            return;
        }

        Line(gui, Left + 45, Top - OneLineHeight, $"[{Node.Name}] Debug Msgs:", E_DebugLogType.Log);
        int y = Top;
        foreach (var line in ListLogs)
        {
            Line(gui, Left, y, line.Msg, line.Type);
            y += OneLineHeight;
        }
    }

    private void Line(OverlayGui gui, int x, int y, string text, E_DebugLogType type)
    {
        var color = type switch
        {
            E_DebugLogType.Warning => Warning,
            E_DebugLogType.Error => Failure,
            _ => Color.White,
        };
        gui.ShadowedText(new Vector2(x, y + ((C_OneWordHeight - OneLineHeight) / 2f)), text, color, OneLineHeight - 2);
    }
}
