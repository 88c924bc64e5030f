using Marlow_DLL.DebugLog;
using NuroSDK.Platform;
using Widgets;

namespace Game.Developer;

/// <summary>
/// The developer's screen for trying the platform SDK by hand: a button per call, and the SDK's answers as a status
/// line, a result and log lines. While it is open its handlers take the SDK's answers from the game's own screens.
/// </summary>
public sealed partial class Demo : Component, IGuiClient
{
    /// <summary>The page of the on-screen log that holds this screen's lines.</summary>
    public const string LogPage = "SdkTestLog";

    private const string BackAgain = "再按一次返回鍵離開";
    private const int LogLeft = 5;
    private const int LogTop = 200;
    private const int FieldLength = 35;

    private static readonly string[] ModeNames = ["Nuro", "語音", "臉書", "推特", "IG", "手機綁定", "Apple"];

    private static string _status = "";
    private static string _result = "";
    private static ApiMode _ApiMode = ApiMode.Nuro;
    private static bool _isPressEsc;
    private static string _playerId = "";
    private static string _nickname = "";
    private static string _platform = "";
    private static string _billingInitResult = "";
    private static string downloadKey = "";

    private Vector2 _scroll;
    private string _seenPlayerId = "";
    private string _fieldPlayerId = "";
    private string _fieldPassword = "";
    private string _fieldNewPassword = "";
    private string _fieldWebNickname = "";
    private string _fieldSetId = "";
    private string _fieldWebNumber = "";
    private string _fieldNickname = "";
    private string _fieldFunctionCode = "";
    private string _fieldKey = "";
    private string _fieldValue = "";
    private string _fieldShownValue = "";
    private string _fieldPhone = "";
    private string _phoneInfo = "";
    private float _contentHeight = 2000;

    public enum ApiMode
    {
        Nuro = 0,
        VoiceRecord = 1,
        Facebook = 2,
        Twitter = 3,
        Instagram = 4,
        TelephoneVerify = 5,
        Apple = 6,
    }

    public static string Status => _status;

    public static string Result => _result;

    public static ApiMode Mode => _ApiMode;

    float IGuiClient.GuiOrder => 2;

    void IGuiClient.OnGui(OverlayGui gui)
    {
        FollowPlayer();
        if (gui.BackPressed)
            OnBack(gui);

        float width = Screen.Width * 0.95f;
        var area = new Rect((Screen.Width - width) / 2, 10, width, Screen.Height - 20);
        gui.Box(area);
        var view = new Rect(area.X + 4, area.Y + 4, area.Width - 8, area.Height - 8);
        var rows = new GuiRows(8, 8, (view.Width * 0.9f) - 8, ButtonHeight);
        gui.BeginScrollView(view, ref _scroll, new Vector2(view.Width, _contentHeight));
        DrawHeader(gui, rows);
        DrawMode(gui, rows);
        DrawCommon(gui, rows);
        gui.EndScrollView();
        _contentHeight = rows.Bottom + 20;
    }

    protected override void OnStart()
    {
        QVMSDKMessageListener.Touch();
        InstallHandlers();
        Log("SDK test screen: " + NuroFunction.GetServerUrl());
    }

    // The game's screens hear the SDK again once the test screen is gone.
    protected override void OnDestroy() => RestoreHandlers();

    protected override void OnEnable()
    {
        if (DeveloperSetting.IsOn)
            OverlayGui.Add(this);
    }

    protected override void OnDisable() => OverlayGui.Remove(this);

    /// <summary>What a long SDK argument shows: its first and last ten characters.</summary>
    public static string Shorten(string text) => text.Length > 30 ? text[..10] + "..." + text[^10..] : text;

    /// <summary>A secret shown only by its length.</summary>
    public static string Mask(string text) => $"{new string('*', Math.Min(text.Length, 8))} ({text.Length} characters)";

    private const float ButtonHeight = 44;
    private const float FieldHeight = 34;

    private void FollowPlayer()
    {
        string id = NuroFunction.GetPlayerId();
        if (id != _seenPlayerId)
            (_seenPlayerId, _fieldPlayerId) = (id, id);
    }

    private static void OnBack(OverlayGui gui)
    {
        if (!_isPressEsc)
        {
            _isPressEsc = true;
            gui.Toast(BackAgain);
            NuroTools.SafeToast(BackAgain);
            return;
        }

        Device.Find<IApplication>()?.Quit();
    }

    private void DrawHeader(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Row(FieldHeight), NuroFunction.GetServerUrl());
        bool signedIn = NuroFunction.GetLoginSession().Length > 0;
        gui.Label(
            rows.Row(FieldHeight),
            signedIn ? $"PID: {_playerId}, Nickname: {_nickname}, Platform: {_platform}" : "PID: , Nickname: , Platform: ");
        gui.Label(rows.Row(FieldHeight), _status, gui.Skin.Accent);
        foreach (string line in $"result: {_result}".Split('\n'))
            gui.Label(rows.Row(22), line, size: 14);

        float toggle = rows.Width / ModeNames.Length;
        for (int i = 0; i < ModeNames.Length; i++)
        {
            bool on = gui.Toggle(rows.Cell(toggle - 4), _ApiMode == (ApiMode)i, ModeNames[i]);
            if (on && _ApiMode != (ApiMode)i)
                _ApiMode = (ApiMode)i;
        }

        if (gui.Button(rows.Row(), "清除登入資訊"))
        {
            NuroFunction.ClearNuroInfoForLogin();
            (_status, _result, _nickname, _platform, _playerId) = ("", "", "", "", "");
        }
    }

    private string Field(OverlayGui gui, GuiRows rows, string caption, string text, int length = FieldLength, char mask = '\0')
    {
        gui.Label(rows.Cell(200, FieldHeight), caption);
        return gui.TextField(rows.Cell(rows.Width - 204, FieldHeight), text, length, mask);
    }

    /// <summary>Writes a line to the developer's log and to this screen's page of the on-screen log.</summary>
    private static void Log(string line)
    {
        DebugTracer.Debug(DebugTracer.KEY_NURO, "{0}", line);
        Page()?.AddLog(line);
    }

    private static CDebugLog? Page()
    {
        var page = G_ScreenLog.CreateOneDebugLog(LogPage, LogLeft, LogTop);
        page?.Node.Persist();
        return page;
    }
}
