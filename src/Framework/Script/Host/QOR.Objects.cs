using BrimLua.Binding;

namespace BrimLua;

public static partial class QOR
{
    private const string EditorRoot = "Assets/Game/";

    /// <summary>The node of that name in the scene, or else a new one from the template of that name.</summary>
    public static Node? GetSceneObject(
        string objectName, Node? parent = null, EngineObject? aliveBase = null, string? resourcesPath = null,
        string? editorPath = null) =>
        BLUA.GetObject<Node>(objectName, new RPubGetObjInfo(aliveBase, parent, resourcesPath, editorPath));

    public static Node? GetQorProjObj(string objectName, Node? parent, string editorPath = "") => GetSceneObject(
        objectName, parent, editorPath: editorPath.Contains(EditorRoot) ? editorPath : EditorRoot + editorPath);

    /// <summary>Downloads a bundle, and calls the function with the node that is made from it and the arguments.</summary>
    public static void LuaLoadGameObj(
        string objectName, string subPath, Node? parent, string? resourcesPath, string? editorPath,
        LuaFunction? function, params object?[] args) => BLUA.LoadObj_Lua<Node>(
        objectName, subPath, new RPubGetObjInfo(null, parent, resourcesPath, editorPath), function, args);

    /// <summary>Loads an asset, named by its type or its extension; the function gets (true, asset) or (false).</summary>
    public static void LuaLoadAsset(
        string path, string fileName, string? kindName, string? extension, LuaFunction function)
    {
        var kind = ScriptApi.FindType(kindName);
        if (kind is null && string.IsNullOrEmpty(extension))
            Log.Error("type error: {0} isn't exists", kindName);
        else
            AssetMgr.GetObject(new AssetUri(path, fileName, kind, extension), LuaLoadAssetComplete, function);
    }

    /// <summary>A component of the current game's global object; null when it has none, or there is no such object.</summary>
    /// <exception cref="LuaException">The name is not that of a type that scripts may reach.</exception>
    public static Component? GameGlobal(string className)
    {
        var type = ScriptApi.RequireType(className);
        return SceneGameGlobalBase.GetInstance()?.Node.Get(type);
    }

    public static string LuaGetCurLuaSubThemeInCsScene() => SubSceneLua.GetLuaThemeName();

    private static void LuaLoadAssetComplete(AssetData? data, AssetException? error, object?[] args)
    {
        var function = (LuaFunction)args[0]!;
        if (error is null)
        {
            function.Call(true, data?.Asset);
            return;
        }

        Log.Error("{0}", error);
        function.Call(false);
    }
}
