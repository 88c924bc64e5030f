namespace BrimLua.LuaBinder;

/// <summary>
/// The binder's data: the script functions that may be linked, by id, and the links of each object, by its parent path
/// and name (without regard to case). Both come from the patch server as bundles of one text each.
/// </summary>
public sealed class CLuaBindDataMgr : Component
{
    public const string FuncFile = "LuaFuncDetail";
    public const string BindFile = "WidgetToFuncNum";
    public const string FuncBundle = "data/" + FuncFile;
    public const string BindBundle = "data/" + BindFile;

    private const string HostMissing = "BrimLua熱更新框架 功能綁定的掛載容器不存在!";
    private const byte BindBit = 1;
    private const byte FuncBit = 2;
    private const byte Ready = BindBit | FuncBit;

    private static CLuaBindDataMgr? _instance;

    private Dictionary<string, Dictionary<string, List<COneLuaBindedData>>> m_tObjPathNameBindedMap = [];
    private Dictionary<int, ROneLuaFuncInfo> m_tIdToFuncMap = [];
    private byte mbLoaded;

    public IReadOnlyDictionary<int, ROneLuaFuncInfo> FuncDetailMap => m_tIdToFuncMap;

    public bool IsReady => mbLoaded == Ready;

    /// <summary>Whether any object has a link of the data.</summary>
    public bool HasLinks => m_tObjPathNameBindedMap.Count > 0;

    /// <summary>The one data manager: on the script host's body, made when missing.</summary>
    public static CLuaBindDataMgr? GetCompOrCreate()
    {
        if (_instance.OrNull() is { } known)
            return known;

        if (World.Find<CLuaBindDataMgr>() is { } found)
            return _instance = found;

        if (World.FindNode(_BrimLUA.NodeName) is not { } body)
        {
            BLUA.LogError(HostMissing);
            return null;
        }

        return _instance = body.GetOrAdd<CLuaBindDataMgr>();
    }

    /// <summary>Asks for both files; until both have ended, successfully or not, the binder calls nothing.</summary>
    public void DoDownloadDatas()
    {
        BLUA.CallDownload(FuncBundle, OnCompleteDownload, OnFailedDownload, E_DownloadOption.None);
        BLUA.CallDownload(BindBundle, OnCompleteDownload, OnFailedDownload, E_DownloadOption.None);
    }

    /// <summary>Reads a downloaded file; a bundle without its text counts as a failed download.</summary>
    public bool OnCompleteDownload(string inputName, DownloadRequest request) => OnCompleteDownload(inputName, request.Bundle);

    /// <summary>Reads a file from its bundle; a missing bundle or text counts as a failed download.</summary>
    public bool OnCompleteDownload(string inputName, Bundle? bundle)
    {
        string file = FileOf(inputName);
        if (bundle?.Take(file, typeof(TextAsset)) is not TextAsset text)
        {
            OnFailedDownload(inputName);
            return false;
        }

        if (file == BindFile)
        {
            AddReadyBit(BindBit);
            LoadBindData(text.Text);
        }
        else if (file == FuncFile)
        {
            AddReadyBit(FuncBit);
            LoadFuncData(text.Text);
        }

        return true;
    }

    public void OnFailedDownload(string inputName)
    {
        string file = FileOf(inputName);
        string message = inputName + "載入失敗! ";
        if (file == BindFile)
        {
            AddReadyBit(BindBit);
            message += "會無法呼叫連結功能";
        }
        else if (file == FuncFile)
        {
            AddReadyBit(FuncBit);
            message += "連結功能會無效!";
        }

        if (BLUA.IsDeveLogDataAbout)
            BLUA.LogWarning(message);
    }

    public void AddReadyBit(byte value)
    {
        if ((value & ~mbLoaded) != 0)
            mbLoaded += (byte)(value & ~mbLoaded);
    }

    public void DoLoadDatas()
    {
        m_tObjPathNameBindedMap.Clear();
        m_tIdToFuncMap.Clear();
        mbLoaded = 0;
    }

    public void DoLoadEditorData()
    {
    }

    public void LoadBindData(string json)
    {
        m_tObjPathNameBindedMap.Clear();
        ReadEach(json, "讀取綁定資料完畢", (array, i) =>
        {
            if (HandleAddOneBind(COneLuaBindedData.Create(array, i)) is { } error)
                BLUA.LogWarning($"檔案{BindFile} 第{i}筆讀取發生錯誤 原因:{error}");
        });
    }

    public void LoadFuncData(string json)
    {
        m_tIdToFuncMap.Clear();
        ReadEach(json, "讀取Lua功能資料完畢", (array, i) =>
        {
            var element = array[i]?.AsObject() ?? throw new InvalidOperationException($"element {i} is not an object");
            var record = new ROneLuaFuncInfo(
                COneLuaBindedData.Required(element, "ID").GetValue<int>(),
                COneLuaBindedData.Required(element, "Lua_InUnit").GetValue<string>(),
                COneLuaBindedData.Required(element, "Lua_FuncName").GetValue<string>(),
                COneLuaBindedData.Required(element, "IsWithSender").GetValue<bool>(),
                COneLuaBindedData.Required(element, "ArgsNum").GetValue<int>(),
                BLUA.IsDevelopMode || DeveloperSetting.IsOn ? element["Lua_FuncDesc"]?.GetValue<string>() : null);
            if (m_tIdToFuncMap.ContainsKey(record.ID))
                BLUA.LogWarning($"檔案{FuncFile} 第{i}筆讀取發生錯誤 原因:重複定義功能ID，後者將取代前者");

            m_tIdToFuncMap[record.ID] = record;
        });
    }

    public string? OutCallBindOne(COneLuaBindedData? link) => HandleAddOneBind(link);

    public string? OutCallDelOneBind(COneLuaBindedData link) => HandleDelOneBind(link);

    public string? HandleAddOneBind(COneLuaBindedData? link)
    {
        if (link == null)
            return "無物件可新增";

        if (KeysOf(link, out var path, out var name) is { } invalid)
            return invalid;

        if (!m_tObjPathNameBindedMap.TryGetValue(path, out var names))
            m_tObjPathNameBindedMap[path] = names = [];

        if (!names.TryGetValue(name, out var links))
            names[name] = links = [];

        if (!links.Contains(link))
            links.Add(link);

        return null;
    }

    public string? HandleDelOneBind(COneLuaBindedData link)
    {
        if (KeysOf(link, out var path, out var name) is { } invalid)
            return invalid;

        if (!m_tObjPathNameBindedMap.TryGetValue(path, out var names))
            return "找不到要刪除的PathKey " + path;

        if (!names.TryGetValue(name, out var links))
            return "找不到要刪除的NameKey" + name;

        if (!links.Remove(link))
            return "尚無紀錄無該筆資料";

        if (links.Count == 0)
            names.Remove(name);

        if (names.Count == 0)
            m_tObjPathNameBindedMap.Remove(path);

        return null;
    }

    /// <summary>The function of an id; the empty record for none.</summary>
    public ROneLuaFuncInfo IDGetFunction(int id) => id > 0 && m_tIdToFuncMap.TryGetValue(id, out var record) ? record : default;

    /// <summary>A copy of the links of an object; null for none.</summary>
    public List<COneLuaBindedData>? GetBindedList(string? path, string? name)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(name))
            return null;

        return m_tObjPathNameBindedMap.TryGetValue(path.ToLowerInvariant(), out var names)
            && names.TryGetValue(name.ToLowerInvariant(), out var links) && links.Count > 0
                ? [.. links]
                : null;
    }

    /// <summary>The calls of an object's links for a trigger (any trigger for 0); null for none.</summary>
    public List<RRunTimeBind>? GetRunTimeBind(string path, string name, int trigger)
    {
        if (GetBindedList(path, name) is not { } links)
            return null;

        var calls = new List<RRunTimeBind>();
        foreach (var link in links)
        {
            if (link.LuaFuncID <= 0 || !m_tIdToFuncMap.TryGetValue(link.LuaFuncID, out var function))
                continue;

            if ((trigger != 0 && link.TriggWay != trigger) || function.Lua_FuncName.Length == 0)
                continue;

            calls.Add(new RRunTimeBind(function.Lua_InUnit, function.Lua_FuncName, function.IsWithSender, link.MethodArgs));
        }

        return calls.Count > 0 ? calls : null;
    }

    public List<COneLuaBindedData>? GetAllBindedList() =>
        m_tObjPathNameBindedMap.Count == 0
            ? null
            : [.. m_tObjPathNameBindedMap.Values.SelectMany(names => names.Values).SelectMany(links => links).Distinct()];

    protected override void OnDestroy()
    {
        m_tObjPathNameBindedMap.Clear();
        m_tIdToFuncMap.Clear();
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private static string FileOf(string inputName) =>
        inputName.IndexOf('/', StringComparison.Ordinal) is >= 0 and var slash ? inputName[(slash + 1)..] : inputName;

    // A link is kept under its parent's path and its own name, both in lower case; what is wrong, if either is missing.
    private static string? KeysOf(COneLuaBindedData link, out string path, out string name)
    {
        path = name = "";
        if (string.IsNullOrEmpty(link.TargetParentPath))
            return "無效的上層物件路徑";

        if (string.IsNullOrEmpty(link.TargetObjName))
            return "空的物件名稱";

        path = link.TargetParentPath.ToLowerInvariant();
        name = link.TargetObjName.ToLowerInvariant();
        return null;
    }

    // Reads each element of a file's array; an element that cannot be read is logged and passed over. Nothing is read,
    // and nothing said to be done, of a file that is no array.
    private void ReadEach(string json, string done, Action<JsonArray, int> read)
    {
        if (Parse(json) is not { } array)
            return;

        for (int i = 0; i < array.Count; i++)
        {
            try
            {
                read(array, i);
            }
            catch (Exception failure) when (failure is KeyNotFoundException or InvalidOperationException or FormatException)
            {
                BLUA.LogError(this, failure);
            }
        }

        if (BLUA.IsDeveLogDataAbout)
            BLUA.Log(done);
    }

    private static JsonArray? Parse(string json)
    {
        try
        {
            return Game.Core.Json.Parse(json) as JsonArray;
        }
        catch (System.Text.Json.JsonException failure)
        {
            BLUA.LogWarning("binder data: " + failure.Message);
            return null;
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
