namespace BrimLua;

// Objects by name: from the scene, from a downloaded bundle, or from the built-in resources.
public static partial class BLUA
{
    /// <summary>The asset out of a kept bundle, the named one first, or else the built-in one.</summary>
    /// <param name="editorPath">A client loads nothing from it.</param>
    public static Asset? GetTemplate(
        string? packageName, string? objectName, Type? type, EngineObject? aliveBase = null,
        string? resourcesPath = null, string? editorPath = null)
    {
        if (string.IsNullOrEmpty(objectName))
            return null;

        var kind = type == typeof(Node) ? typeof(Template) : type;
        return StreamMgr?.LoadTObjInStream(objectName, kind, aliveBase, packageName)
            ?? AssetLibrary.Current.LoadBuiltIn(GlobalFunc.DoDirPathFixTail(resourcesPath) + objectName, kind);
    }

    public static T? GetTemplate<T>(string? objectName, string? resourcesPath)
        where T : Asset => GetTemplate(packageName: null, objectName, typeof(T), aliveBase: null, resourcesPath) as T;

    /// <summary>The scripts' form, which gives the asset itself: it neither searches the scene nor makes a node.</summary>
    public static Asset? GetObject(
        string? objectName, Node? parent, Type? type, EngineObject? aliveBase = null, string? resourcesPath = null,
        string? editorPath = null, string? packageName = null) =>
        GetTemplate(packageName, objectName, type, aliveBase, resourcesPath, editorPath);

    /// <summary>The object of that name in the scene; else the asset, of which a node is made when one is asked for.</summary>
    public static T? GetObject<T>(string? objectName, RPubGetObjInfo where = default, string? packageName = null)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(objectName))
            return null;

        var inScene = typeof(T) == typeof(Node)
            ? (World.FindNode(objectName) ?? World.FindNode(objectName, includeInactive: true)) as T
            : World.FindAll<T>().Find(candidate => candidate.Name == objectName);
        if (inScene != null)
            return inScene;

        var asset = GetTemplate(packageName, objectName, typeof(T), where.oAliveBase, where.strResourcesPath);
        return asset as T ?? GlobalFunc.LoadGameObj(asset as Template, where.oParent) as T;
    }

    /// <summary>Finds an object now; the callback hears only of one that was found.</summary>
    public static T? LoadObj_Cs<T>(string objectName, Action<T?>? callback, RPubGetObjInfo where)
        where T : EngineObject
    {
        var found = GetObject<T>(objectName, where);
        if (found != null)
            callback?.Invoke(found);

        return found;
    }

    /// <summary>Downloads the object's bundle, and then calls back with what can be found: null when nothing is.</summary>
    public static void LoadObj_Cs<T>(
        string objectName, Action<T?>? callback, string subPath, RPubGetObjInfo where = default)
        where T : EngineObject => ProxyGetObjCallDown(objectName, subPath, where, callback);

    /// <summary>Finds an object now, and gives the results of the function; null when nothing was found.</summary>
    public static object?[]? LoadObj_Lua<T>(
        string objectName, LuaFunction? function, RPubGetObjInfo where, params object?[] args)
        where T : EngineObject =>
        inst != null && GetObject<T>(objectName, where) is { } found ? DoUniformCallLuaCB(function, found, args) : null;

    /// <summary>As for compiled code; the function gets the object and then the arguments.</summary>
    public static void LoadObj_Lua<T>(
        string objectName, string subPath, RPubGetObjInfo where, LuaFunction? function, params object?[] args)
        where T : EngineObject
    {
        if (inst != null && !ProxyLuaGetObjCallDown<T>(objectName, subPath, where, CallBack))
            LoadObj_Lua<T>(objectName, function, where, args);

        void CallBack(T? found) => DoUniformCallLuaCB(function, found, args);
    }

    public static object?[]? DoUniformCallLuaCB(LuaFunction? function, EngineObject? found, params object?[] args) =>
        function?.Call([found, .. args]);

    private static void ProxyGetObjCallDown<T>(
        string objectName, string subPath, RPubGetObjInfo where, Action<T?>? callback)
        where T : EngineObject
    {
        if (objectName == "")
            return;

        string path = DoFixSubUrlPathName(subPath, objectName);
        if (!CallDownload(path, onFailure: OnFailedOneProxyDown))
            LogWarning($"{path}代理取物件失敗，呼叫下載發生錯誤");

        CoroutineManager.StartCoroutineEx(Fetch(path, objectName, where, callback), ReportFailure);
    }

    /// <returns>False when the download was refused, and nobody will be called back.</returns>
    private static bool ProxyLuaGetObjCallDown<T>(
        string objectName, string subPath, RPubGetObjInfo where, Action<T?> callback)
        where T : EngineObject
    {
        if (objectName == "")
            return true;

        string path = DoFixSubUrlPathName(subPath, objectName);
        bool isAccepted = CallDownload(path, onFailure: OnFailedOneProxyDown);
        if (isAccepted)
            CoroutineManager.StartCoroutineEx(Fetch(path, objectName, where, callback), ReportFailure);
        else if (IsDeveLogDownload)
            Log($"{path} 代理Lua取物件失敗，呼叫下載發生錯誤");

        return isAccepted;
    }

    // A sub-path is either the bundle itself, or the folder of a bundle that is named after the object.
    private static string DoFixSubUrlPathName(string subPath, string objectName) =>
        Path.GetFileNameWithoutExtension(subPath) == Path.GetFileNameWithoutExtension(objectName)
            ? subPath
            : GlobalFunc.DoDirPathFixTail(subPath) + objectName;

    private static IEnumerator Fetch<T>(string path, string objectName, RPubGetObjInfo where, Action<T?>? callback)
        where T : EngineObject
    {
        while (DownloadMgr?.IsHandling(path) ?? false)
            yield return Wait.EndOfFrame;

        var found = GetObject<T>(objectName, where);
        callback?.Invoke(found);
    }

    private static void ReportFailure(CoroutineEx fetch, CrNotifyKind ending)
    {
        if (ending == CrNotifyKind.nkError)
            LogError($"{fetch.error}");
    }

    private static void OnFailedOneProxyDown(string name)
    {
        if (IsDevelopMode)
            LogWarning($"{name}代理下載取物件 下載失敗了.");
    }
}
