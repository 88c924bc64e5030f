namespace BrimLua.LuaBinder;

/// <summary>
/// The binder at run time: the scripts' own links, and the calls of an object's links when a UI event happens on it.
/// It also reports every click of the game's widgets, so that the data's links work without a script's help.
/// </summary>
public sealed class CLuaBindManager : Component
{
    private readonly Lock _locker = new();
    private readonly List<Node> mtObjList = [];
    private readonly Dictionary<int, CRunTimeBind> mtRTObjMap = [];
    private Node? _pressed;

    public CLuaBindDataMgr? FDataMgr { get; set; }

    /// <summary>The flag of a bit number; 0 for -1.</summary>
    public static int InputWayNumTransEnum(int bit) => bit == -1 ? 0 : 1 << (bit & 31);

    /// <summary>Calls the links of an object for an event: the data's, then the scripts' own.</summary>
    public void TryCallObjLinkFunc(Node? node, int trigger)
    {
        if (trigger == 0 || node == null || FDataMgr.OrNull() is not { IsReady: true } data)
            return;

        if (CBindFunc.GetObjByComponentFilter(node) is not { } owner)
            return;

        string path = CBindFunc.GetParentPathOfObj(owner);
        if (path.Length == 0)
            return;

        var calls = data.GetRunTimeBind(path, owner.Name, trigger);
        calls = GetLuaRunTimeBind(owner, trigger, calls);
        foreach (var call in calls)
            BindCallLua(owner, call);
    }

    public bool OutterDoBindRT_Name(Node? node, string? unit, string? function, int bit, params object?[] extra) =>
        node != null && !string.IsNullOrEmpty(function)
        && Bind(node, function, bit, new RRunTimeBind(unit ?? "", function, true, extra));

    public bool OutterDoBindRT_Func(Node? node, LuaFunction? function, int bit, params object?[] extra) =>
        node != null && function != null && Bind(node, function.ToString() ?? "", bit, new RRunTimeBind(function, true, extra));

    /// <summary>Drops the links of objects that are gone; the others keep theirs.</summary>
    public void DoRefreshRTBind()
    {
        lock (_locker)
        {
            for (int i = mtObjList.Count - 1; i >= 0; i--)
            {
                if (mtObjList[i].OrNull() != null)
                    continue;

                mtRTObjMap[i].Clear();
                mtObjList.RemoveAt(i);
                for (int after = i; after < mtObjList.Count; after++)
                    mtRTObjMap[after] = mtRTObjMap[after + 1];

                mtRTObjMap.Remove(mtObjList.Count);
            }
        }
    }

    public void DoDataReset()
    {
        lock (_locker)
        {
            foreach (var binder in mtRTObjMap.Values)
                binder.Clear();

            mtObjList.Clear();
            mtRTObjMap.Clear();
        }

        FDataMgr?.DoLoadDatas();
    }

    public List<RRunTimeBind> GetLuaRunTimeBind(Node node, int trigger, List<RRunTimeBind>? list)
    {
        list ??= [];
        int position = mtObjList.IndexOf(node);
        if (position >= 0 && mtRTObjMap[position].FindBind(trigger) is { } links)
            list.AddRange(links);

        return list;
    }

    public static void BindCallLua(Node node, RRunTimeBind link)
    {
        object?[] args = link.CallArgs ?? [];
        if (link.IsWithSender)
            args = [node, .. args];

        try
        {
            switch (link.AvailableType)
            {
                case E_CallLuaType.byNameString:
                    BLUA.CallMethod(link.LuaUnitName, null, link.LuaFuncName!, args);
                    break;
                case E_CallLuaType.byFuncLink:
                    link.LuaFunc!.Invoke<object[]>([args]);
                    break;
            }
        }
        catch (LuaException failure)
        {
            BLUA.LogError(nameof(CLuaBindManager), failure);
        }
    }

    protected override void OnCreate() => FDataMgr ??= CLuaBindDataMgr.GetCompOrCreate();

    protected override void OnEnable() => Input.Received += OnInput;

    protected override void OnDisable() => Input.Received -= OnInput;

    protected override void OnDestroy()
    {
        lock (_locker)
        {
            foreach (var binder in mtRTObjMap.Values)
                binder.Clear();

            mtObjList.Clear();
            mtRTObjMap.Clear();
        }

        FDataMgr = null;
    }

    // A click of the left button on a widget is the event onClick of what it pressed, which is still under it.
    private void OnInput(InputEvent input)
    {
        // Without a link anywhere a click has nothing to call, and the screen is not even asked what lies under it.
        if (input.TouchId != InputEvent.LeftButton || FDataMgr is not { IsReady: true } data || (!data.HasLinks && mtObjList.Count == 0))
            return;

        if (input.Kind == InputKind.PointerDown)
            _pressed = Widgets.Survey.NodeAt(input.Position);
        else if (input.Kind == InputKind.PointerUp && _pressed.OrNull() is { } pressed)
        {
            _pressed = null;
            TryCallObjLinkFunc(pressed, CBindFunc.GetTrigWayByEveType(input.Kind));
        }
    }

    private bool Bind(Node node, string function, int bit, RRunTimeBind link)
    {
        if (bit == -1)
        {
            BLUA.LogError($"{node.Name}綁Lua功能 {function} ，使用了無效的觸發方式 {bit}");
            return false;
        }

        CRunTimeBind binder;
        int position = mtObjList.IndexOf(node);
        if (position >= 0)
            binder = mtRTObjMap[position];
        else
        {
            lock (_locker)
            {
                mtObjList.Add(node);
                mtRTObjMap[mtObjList.Count - 1] = binder = CRunTimeBind.Create();
            }
        }

        return binder.AddLuaBind(InputWayNumTransEnum(bit), link);
    }
}
