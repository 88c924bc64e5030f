using Widgets;

namespace BrimLua.LuaBinder;

/// <summary>
/// The developer's editor of the binder's links, over the running game: it shows the object under the pointer and the
/// one clicked, its parent path and links, and adds, changes and erases a link in memory. F2 hides and shows it.
/// </summary>
public sealed partial class CLuaBindEditor : Component, IGuiClient
{
    public const string C_BinderObjName = "_CustomBrimLuaBindEditor";
    public const string C_NoneStr = "(無)";
    public const Key ToggleKey = Key.F2;

    private static CLuaBindEditor? _instance;

    private Node? m_oLastHovered;
    private Node? _pressed;
    private Node? m_oLastClick;
    private bool m_bLockSelect;
    private bool m_bFirstDataSet;
    private string m_strParentPath = "";
    private string m_strCurrFuncDesc = "";
    private int m_eOnUITrigWay;
    private int m_iOnUIFuncID;
    private string[]? m_aryOnUIArgus;
    private COneLuaBindedData? m_cNowEdtingBind;
    private List<COneLuaBindedData>? m_tSeleObjBindedDatList;

    public enum E_LuaBinderMode
    {
        OnPlay = 0,
        OnEdit = 1,
    }

    public static CLuaBindEditor? Instance => _instance.OrNull();

    public static bool IsEditing => Instance is { meCurrMode: E_LuaBinderMode.OnEdit };

    public E_LuaBinderMode meCurrMode { get; private set; } = E_LuaBinderMode.OnEdit;

    public CLuaBindDataMgr? FDataMgr { get; set; }

    /// <summary>The clicked object; a new one resets what the editor shows.</summary>
    public Node? FLastClick
    {
        get => m_oLastClick.OrNull();
        set
        {
            if (ReferenceEquals(value, m_oLastClick))
                return;

            m_oLastClick = value;
            OnSelectionChanged();
        }
    }

    public Node? Hovered => m_oLastHovered.OrNull();

    public string ParentPath => m_strParentPath;

    public COneLuaBindedData? NowEditingBind => m_cNowEdtingBind;

    public IReadOnlyList<COneLuaBindedData>? FObjBindedList => m_tSeleObjBindedDatList;

    /// <summary>The chosen trigger, as the binder's flag (1, 2, 32, 2048, 4096), or 0.</summary>
    public int ChosenTrigger => m_eOnUITrigWay;

    public int FOnUIFuncID
    {
        get => m_iOnUIFuncID;
        set
        {
            m_iOnUIFuncID = value;
            m_aryOnUIArgus = null;
            if (FDataMgr is not { IsReady: true } data || data.IDGetFunction(value) is not { IsDataAvailable: true, ArgsNum: > 0 } function)
                return;

            var editing = m_cNowEdtingBind?.MethodArgs;
            m_aryOnUIArgus = editing?.Length == function.ArgsNum ? [.. editing] : [.. Enumerable.Repeat("", function.ArgsNum)];
        }
    }

    public IReadOnlyList<string>? Arguments => m_aryOnUIArgus;

    /// <summary>Makes the editor, or takes it away.</summary>
    public static void CheckAddOrRemove(bool add)
    {
        var node = World.FindNode(C_BinderObjName);
        if (add && node == null)
        {
            node = new Node(C_BinderObjName);
            _instance = node.GetOrAdd<CLuaBindEditor>();
        }
        else if (!add && node != null)
        {
            _instance = null;
            node.Destroy();
        }
    }

    public void SwitchMode() =>
        meCurrMode = meCurrMode == E_LuaBinderMode.OnEdit ? E_LuaBinderMode.OnPlay : E_LuaBinderMode.OnEdit;

    public void DoChangeHovered(Node? node) => m_oLastHovered = node;

    public void DoChangeClicked(Node? node)
    {
        if (!m_bLockSelect && CBindFunc.GetObjByComponentFilter(node) is { } owner)
            FLastClick = owner;
    }

    /// <summary>Adds a link for the clicked object; null, or why it was not added.</summary>
    public string? DoBindNewOne()
    {
        string? error = FLastClick == null ? "無選定物件"
            : m_strParentPath.Length == 0 ? "取父親物件異常"
            : m_eOnUITrigWay == 0 ? "觸發方式錯誤"
            : FDataMgr is not { IsReady: true } ? "功能資料尚未初始化完成"
            : !FDataMgr.IDGetFunction(m_iOnUIFuncID).IsDataAvailable ? "功能ID號碼錯誤"
            : null;
        if (error != null)
        {
            BLUA.LogWarning($"新增項目發生錯誤! 原因 {error}");
            return error;
        }

        var link = COneLuaBindedData.Create(FLastClick!.Name, m_strParentPath, m_eOnUITrigWay, m_iOnUIFuncID, m_aryOnUIArgus);
        FDataMgr!.HandleAddOneBind(link);
        OnSelectionChanged();
        SetEditing(link);
        return null;
    }

    public void CurrentBind_Modify()
    {
        if (m_cNowEdtingBind is not { } link || FDataMgr == null)
            return;

        link.DoModify(m_eOnUITrigWay, m_iOnUIFuncID, m_aryOnUIArgus);
        OnSelectionChanged();
    }

    public void CurrentBind_Erase()
    {
        if (m_cNowEdtingBind is not { } link || FDataMgr == null)
            return;

        FDataMgr.HandleDelOneBind(link);
        m_cNowEdtingBind = null;
        OnSelectionChanged();
    }

    /// <summary>Chooses the trigger by its entry in the list, and keeps its flag.</summary>
    public void ChooseTrigger(int entry) =>
        m_eOnUITrigWay = entry > 0 && entry < C_TrigWayShow.Length ? C_TrigWayShow[entry].Flag : 0;

    /// <summary>Chooses the function by its id, as the function list's entry reads.</summary>
    public void ChooseFunction(string entry)
    {
        FOnUIFuncID = int.TryParse(entry, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : 0;
        m_strCurrFuncDesc = FDataMgr?.IDGetFunction(FOnUIFuncID).Lua_FuncDesc ?? "";
    }

    /// <summary>Makes a link the one being edited; null for none.</summary>
    public void ChooseLink(int entry)
    {
        if (entry >= 1 && m_tSeleObjBindedDatList is { } links && entry - 1 < links.Count)
            SetEditing(links[entry - 1]);
    }

    public void SetArgument(int index, string text)
    {
        if (m_aryOnUIArgus != null && index >= 0 && index < m_aryOnUIArgus.Length)
            m_aryOnUIArgus[index] = text;
    }

    protected override void OnCreate() => Node.Persist();

    protected override void OnStart() => FDataMgr ??= CLuaBindDataMgr.GetCompOrCreate();

    protected override void OnEnable()
    {
        OverlayGui.Add(this);
        Input.Received += OnInput;
    }

    protected override void OnDisable()
    {
        OverlayGui.Remove(this);
        Input.Received -= OnInput;
    }

    protected override void OnFrame()
    {
        if (Input.WasReleased(ToggleKey))
            SwitchMode();

        if (!m_bFirstDataSet && FDataMgr is { IsReady: true })
            BuildFunctionList();
    }

    protected override void OnDestroy()
    {
        (m_oLastHovered, m_oLastClick) = (null, null);
        OnSelectionChanged();
        FDataMgr = null;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    // What the pointer rests on and what it clicks in the game; clicks on the overlay never reach here.
    private void OnInput(InputEvent input)
    {
        if (meCurrMode != E_LuaBinderMode.OnEdit)
            return;

        // What a click chose is what it pressed: by its release the click may have opened something over it.
        if (input.Kind == InputKind.PointerMove)
            DoChangeHovered(Survey.NodeAt(input.Position));
        else if (input is { Kind: InputKind.PointerDown, TouchId: InputEvent.LeftButton })
            _pressed = Survey.NodeAt(input.Position);
        else if (input is { Kind: InputKind.PointerUp, TouchId: InputEvent.LeftButton })
            DoChangeClicked(_pressed.OrNull());
    }

    private void SetEditing(COneLuaBindedData? link)
    {
        m_cNowEdtingBind = link;
        int trigger = link == null ? 0 : Array.FindIndex(C_TrigWayShow, entry => entry.Flag == link.TriggWay);
        _triggers?.Selected = Math.Max(trigger, 0);
        _functions?.Selected = link == null ? 0 : _functions.IndexOf(link.LuaFuncID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnSelectionChanged()
    {
        ResetSelectionDisplay();
        if (FLastClick is { } clicked)
        {
            m_strParentPath = CBindFunc.GetParentPathOfObj(clicked);
            var links = FDataMgr?.GetBindedList(m_strParentPath, clicked.Name);
            m_tSeleObjBindedDatList = links;
        }

        _links = null;
    }

    private void ResetSelectionDisplay()
    {
        _links?.Selected = 0;
        _triggers?.Selected = 0;
        _functions?.Selected = 0;
        (m_tSeleObjBindedDatList, m_cNowEdtingBind, m_strParentPath) = (null, null, "");
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
