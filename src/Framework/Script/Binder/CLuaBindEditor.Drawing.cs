/*
 * Draws the link editor's overlay and passes clicks on it to the selection and link methods of the
 * class. In edit mode, each OnGui pass derives the sizes from the window, then draws titles,
 * states, buttons, lists and argument inputs, in that order. The order matters because every item
 * drawn pushes out its line's right edge in m_aryShowLen, and later items on the line start from
 * that edge. OnFrame calls BuildFunctionList once the data is ready, and until then the function
 * list stays hidden.
 */
using Widgets;

namespace BrimLua.LuaBinder;

// The overlay: twelve lines of titles, states, list boxes, inputs and buttons.
public sealed partial class CLuaBindEditor
{
    public const int C_ScrToFntScale = 25;
    public const int C_StartX = 15;
    public const int C_StartY = 30;
    public const int C_BtnWidth = 80;
    public const int C_InputWidth = 120;
    public const int C_ComboBoxWidth = 160;
    public const string C_FocusOutName = "____Dummy_Focus";

    // The box's distance from the window's edges; a ruler ends as far inside it.
    private const int BoxInset = 10;

    private const string Separator = "========================================================";
    private const string FunctionHeading = "↓功能選擇↓";
    private const string LinksHeading = "已綁清單";

    /// <summary>The trigger entries, each with its flag, which is what a link keeps.</summary>
    public static readonly (string Caption, int Flag)[] C_TrigWayShow =
    [
        ("請選擇", 0), ("單擊", 1), ("雙擊", 2), ("捲動", 32), ("拖曳完", 2048), ("輸入時", 4096),
    ];

    /// <summary>
    /// An entry's index is its line on screen. The drawing code uses these indices as plain numbers
    /// (5 for the links, 9 for the arguments, 11 for the edit buttons), so moving an entry means
    /// changing them too, and adding one means enlarging m_aryShowLen.
    /// </summary>
    public static readonly (E_ShowType Type, string Title)[] C_ShowTabSetting =
    [
        (E_ShowType.Data, "資料來源"), (E_ShowType.Split_1, Separator), (E_ShowType.Hovered, "指到物件："),
        (E_ShowType.Clicked, "選定物件："), (E_ShowType.ParentPath, "選定父物件："), (E_ShowType.BindedFuncs, "已綁功能："),
        (E_ShowType.TriggerWay, "觸發方式："), (E_ShowType.LinkFuncNum, "功能編號："), (E_ShowType.LinkFuncDesc, "功能說明："),
        (E_ShowType.Arguments, "參數："), (E_ShowType.Split_2, Separator), (E_ShowType.SaveOrModify, "編輯執行："),
    ];

    private static readonly Color Backdrop = Color.Parse("#0E3A2D99");

    private readonly int[] m_aryShowLen = new int[12];
    /// <summary>
    /// Null means that the next DrawLists builds the box anew. OnSelectionChanged drops _links and
    /// BuildFunctionList drops _functions, so that their captions follow the data.
    /// </summary>
    private GuiComboBox? _links;
    private GuiComboBox? _triggers;
    private GuiComboBox? _functions;
    private string[] m_aryAvailableFuncShow = [FunctionHeading];
    private E_LineMsgKind m_eShowStep = E_LineMsgKind.None;
    private int m_iFntSize;
    private int m_iLineGap;
    /// <summary>
    /// Whether a list was open when last drawn. DrawButtons runs before DrawLists, so it sees the
    /// previous pass's value, while DrawArguments sees the current one.
    /// </summary>
    private bool m_bShowScroll;

    public enum E_ShowType
    {
        Data,
        Split_1,
        Hovered,
        Clicked,
        ParentPath,
        BindedFuncs,
        TriggerWay,
        LinkFuncNum,
        LinkFuncDesc,
        Arguments,
        Split_2,
        SaveOrModify,
    }

    public enum E_LineMsgKind
    {
        None = 1,
        BG = 7,
        Data = 50,
    }

    /// <summary>The function list's entries: the heading, then every function's id.</summary>
    public IReadOnlyList<string> FunctionEntries => m_aryAvailableFuncShow;

    float IGuiClient.GuiOrder => 3;

    void IGuiClient.OnGui(OverlayGui gui)
    {
        if (meCurrMode != E_LuaBinderMode.OnEdit)
            return;

        // A 1920 by 1080 window gives 1920 / 25 = 76, a line gap of 78 and a last line at 30 + 11
        // * 78 = 888.
        m_iFntSize = Math.Max(Screen.Width, Screen.Height) / C_ScrToFntScale;
        m_iLineGap = m_iFntSize + 2;
        Array.Clear(m_aryShowLen);
        m_eShowStep = E_LineMsgKind.BG;
        var back = new Rect(BoxInset, BoxInset, Screen.Width - (2 * BoxInset), Screen.Height - (2 * BoxInset));
        gui.Fill(back, Backdrop);
        gui.Frame(back, gui.Skin.Accent, 2);
        gui.ShadowedText(new Vector2(back.Center.X - (OverlayGui.MeasureText("功能鏈接編輯模式", 16) / 2), 12), "功能鏈接編輯模式", gui.Skin.Accent, 16);
        for (int line = 0; line < C_ShowTabSetting.Length; line++)
        {
            var (type, title) = C_ShowTabSetting[line];
            Text(gui, line, title, fitsBox: type is E_ShowType.Split_1 or E_ShowType.Split_2);
        }

        m_eShowStep = E_LineMsgKind.Data;
        Text(gui, 0, BLUA.UseEditorLuaBinderData ? "本地資料使用中" : "遠端資料使用中");
        Text(gui, 2, Hovered?.Name ?? C_NoneStr);
        Text(gui, 3, FLastClick?.Name ?? C_NoneStr);
        Text(gui, 4, m_strParentPath, shrink: true);
        Text(gui, 8, m_strCurrFuncDesc, shrink: true);
        DrawButtons(gui);
        DrawLists(gui);
        DrawArguments(gui);
    }

    /// <summary>
    /// Needs a data manager that is ready, which OnFrame checks first. The flag set here keeps
    /// OnFrame from rebuilding the list every frame.
    /// </summary>
    private void BuildFunctionList()
    {
        m_bFirstDataSet = true;
        m_aryAvailableFuncShow =
        [
            FunctionHeading,
            .. FDataMgr!.FuncDetailMap.Keys.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];
        _functions = null;
        ResetSelectionDisplay();
    }

    private void DrawButtons(OverlayGui gui)
    {
        if (Button(gui, 0, C_StartX, BLUA.UseEditorLuaBinderData ? "改用下載" : "改用本地"))
        {
            // DoLoadDatas clears the ready bits as well as the maps, so with the flag down the
            // function list is rebuilt only when IsReady holds again.
            BLUA.UseEditorLuaBinderData = !BLUA.UseEditorLuaBinderData;
            m_bFirstDataSet = false;
            FDataMgr?.DoLoadDatas();
        }

        // Without a selection the unlock button is not drawn, so the lock must fall too, or
        // DoChangeClicked would go on refusing every click.
        if (FLastClick != null)
        {
            if (Button(gui, 3, C_StartX, m_bLockSelect ? "物件解鎖" : "物件鎖定"))
                m_bLockSelect = !m_bLockSelect;
        }
        else
            m_bLockSelect = false;

        if (Button(gui, 0, m_aryShowLen[0] + C_StartX, "本地存檔"))
            Journal.Warning("非編輯環境不支援存檔");

        if (m_bShowScroll)
            return;

        // Read once, because each Button call moves the line's edge. At size 76 the title ends at
        // 156 + 5 * 76 = 536, which puts the buttons at 536, 616 and 696.
        int x = m_aryShowLen[11];
        if (FLastClick != null && Button(gui, 11, x, "新增"))
            DoBindNewOne();

        if (m_cNowEdtingBind == null)
            return;

        if (Button(gui, 11, x + C_BtnWidth, "修改"))
            CurrentBind_Modify();

        if (Button(gui, 11, x + (2 * C_BtnWidth), "刪除"))
            CurrentBind_Erase();
    }

    private void DrawLists(OverlayGui gui)
    {
        m_bShowScroll = false;
        if (m_tSeleObjBindedDatList is { Count: > 0 } links)
        {
            _links ??= new GuiComboBox(
                [LinksHeading, .. links.Select(link => link.LuaFuncID.ToString(System.Globalization.CultureInfo.InvariantCulture))],
                ChooseLink);
            // An open list ends the method, so the lists below it are not drawn and cannot
            // overwrite m_bShowScroll with their own closed state.
            if (List(gui, 5, _links))
                return;
        }

        if (FLastClick == null)
            return;

        _triggers ??= new GuiComboBox([.. C_TrigWayShow.Select(entry => entry.Caption)], ChooseTrigger);
        if (List(gui, 6, _triggers) || !m_bFirstDataSet)
            return;

        // The heading at index 0 is no number, so ChooseFunction turns it into id 0, which is no
        // function.
        _functions ??= new GuiComboBox(m_aryAvailableFuncShow, index => ChooseFunction(m_aryAvailableFuncShow[index]));
        List(gui, 7, _functions);
    }

    private void DrawArguments(OverlayGui gui)
    {
        if (m_bShowScroll || m_aryOnUIArgus == null)
            return;

        for (int i = 0; i < m_aryOnUIArgus.Length; i++)
        {
            // Each input starts where the one before it ended, the first at the end of the title.
            int x = m_aryShowLen[9];
            var area = new Rect(x, Top(9), C_InputWidth, m_iLineGap);
            m_aryOnUIArgus[i] = gui.TextField(area, m_aryOnUIArgus[i], name: $"BinderArgument{i}");
            m_aryShowLen[9] = x + C_InputWidth;
        }

        if (gui.Submitted)
            gui.FocusControl(C_FocusOutName);
    }

    private bool List(OverlayGui gui, int line, GuiComboBox box)
    {
        int x = TextColumn;
        box.Show(gui, new Rect(x, Top(line), C_ComboBoxWidth, m_iLineGap));
        m_aryShowLen[line] = Math.Max(m_aryShowLen[line], x + C_ComboBoxWidth);
        m_bShowScroll = box.IsOpen;
        return box.IsOpen;
    }

    private bool Button(OverlayGui gui, int line, int x, string caption)
    {
        // An edge of 0 means that nothing has been drawn on the line in this pass.
        if (x <= 0)
            x = C_StartX;

        bool clicked = gui.Button(new Rect(x, Top(line), C_BtnWidth, m_iLineGap), caption);
        m_aryShowLen[line] = Math.Max(m_aryShowLen[line], x + C_BtnWidth);
        return clicked;
    }

    private void Text(OverlayGui gui, int line, string text, bool shrink = false, bool fitsBox = false)
    {
        if (text.Length == 0)
            return;

        int x = TextColumn;
        int size = m_iFntSize;
        // Takes a sign as three quarters of the size wide: 40 signs in 1308 pixels give 1308 / 30
        // = 43. The inner Max keeps a single sign, where 1 * 3 / 4 is 0, from dividing by zero.
        if (shrink && Screen.Width - x > 0)
            size = Math.Clamp((Screen.Width - x) / Math.Max(1, text.Length * 3 / 4), 8, m_iFntSize);

        // A ruler ends inside the box: at the lines' size its signs ran past the window's edge at any window size.
        int room = Screen.Width - (2 * BoxInset) - x;
        float width = fitsBox ? OverlayGui.MeasureText(text, size) : 0;
        if (width > room && room > 0)
            size = Math.Max(8, (int)(size * room / width));

        gui.ShadowedText(new Vector2(x, Top(line)), text, Color.White, size);
        // Counts a full size per sign instead of measuring, so narrow letters leave a gap before
        // the next item.
        m_aryShowLen[line] = Math.Max(m_aryShowLen[line], x + (size * text.Length));
    }

    /// <summary>
    /// The two columns lie six sizes apart, room for the longest title of six full-width signs: at
    /// size 76, titles start at 156 and states, like the lists, at 612.
    /// </summary>
    private int TextColumn => m_eShowStep switch
    {
        E_LineMsgKind.BG => m_iFntSize + 80,
        E_LineMsgKind.Data => (7 * m_iFntSize) + 80,
        _ => 80,
    };

    private int Top(int line) => C_StartY + (line * m_iLineGap);
}
