using Marlow_DLL.DebugLog;
using NuroSDK.Platform;
using Widgets;

namespace Game.Developer;

/// <summary>
/// The developer's screen for trying the platform SDK by hand: a button per call, and the SDK's answers as a status
/// line, a result and log lines. While it is open its handlers take the SDK's answers from the game's own screens,
/// except those of a sign-in that the game makes in the background after a lost connection.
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
    private GuiSkin? _skin;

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

        var skin = gui.Skin;
        gui.Skin = _skin ??= skin.WithFontSize(FontSize);
        try
        {
            float width = Screen.Width * 0.95f;
            var area = new Rect((Screen.Width - width) / 2, 10, width, Screen.Height - 20);
            gui.Box(area);
            var rows = new GuiRows(8, 8, (area.Width * 0.9f) - 8, ButtonHeight);
            gui.BeginScrollView(area, ref _scroll, new Vector2(area.Width, _contentHeight), Screen.Width * 0.05f);
            DrawHeader(gui, rows, area.Width);
            DrawMode(gui, rows);
            DrawCommon(gui, rows);
            gui.EndScrollView();
            _contentHeight = rows.Bottom + 20;
        }
        finally
        {
            gui.Skin = skin;
        }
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

    private const float FontSize = 30;
    private const float ButtonHeight = 120;
    private const float FieldHeight = 80;
    private const float LineHeight = 40;
    private const float LabelWidth = 200;

    /// <summary>What a toggle's box and margins take of its width.</summary>
    private const float ToggleBox = 36;

    /// <summary>A field beside its label is this much narrower.</summary>
    private const float FieldInset = 45;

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

    private void DrawHeader(OverlayGui gui, GuiRows rows, float areaWidth)
    {
        gui.Label(rows.Row(LineHeight), NuroFunction.GetServerUrl());
        bool signedIn = NuroFunction.GetLoginSession().Length > 0;
        gui.Label(
            rows.Row(LineHeight),
            signedIn ? $"PID: {_playerId}, Nickname: {_nickname}, Platform: {_platform}" : "PID: , Nickname: , Platform: ");
        gui.Label(rows.Row(LineHeight), _status, gui.Skin.Accent);
        foreach (string line in $"result: {_result}".Split('\n'))
            gui.Label(rows.Row(LineHeight), line);

        // The mode toggles' type is a quarter of the area's width shared among the modes, or less where a caption
        // would not fit beside its box.
        float toggle = rows.Width / ModeNames.Length;
        float size = areaWidth / ModeNames.Length / 4;
        while (size > 12 && ModeNames.Max(name => OverlayGui.MeasureText(name, size)) > toggle - ToggleBox)
            size--;

        var toggleStyle = gui.Skin.Toggle with { FontSize = size };
        for (int i = 0; i < ModeNames.Length; i++)
        {
            bool on = gui.Toggle(rows.Cell(toggle - 4, FieldHeight), _ApiMode == (ApiMode)i, ModeNames[i], toggleStyle);
            if (on && _ApiMode != (ApiMode)i)
                _ApiMode = (ApiMode)i;
        }

        if (gui.Button(rows.Row(), "清除登入資訊"))
        {
            NuroFunction.ClearNuroInfoForLogin();
            (_status, _result, _nickname, _platform, _playerId) = ("", "", "", "", "");
        }
    }

    private static string Field(
        OverlayGui gui, GuiRows rows, string caption, string text, int length = FieldLength, char mask = '\0')
    {
        gui.Label(rows.Cell(LabelWidth, FieldHeight), caption);
        return gui.TextField(rows.Cell(rows.Width - LabelWidth - FieldInset, FieldHeight), text, length, mask);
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
