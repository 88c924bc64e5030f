/*
 * Static entry points that look up managers through AppFacade, resolve types, and turn script
 * functions into delegates or call them with data.
 */
using BrimLua.Binding;

namespace BrimLua.Framework;

/// <summary>The scripts' way to the framework's managers.</summary>
public static class LuaHelper
{
    /// <summary>Only a type that scripts may reach; null for any other.</summary>
    public static Type? GetType(string classname) => ScriptApi.FindType(classname);

    /// <summary>
    /// Null while there is no AppFacade instance, as with the other manager getters.
    /// </summary>
    public static PanelManager? GetPanelManager() => AppFacade.Instance?.GetManager<PanelManager>(ManagerName.Panel);

    public static ResourceManager? GetResManager() =>
        AppFacade.Instance?.GetManager<ResourceManager>(ManagerName.Resource);

    public static SoundManager? GetSoundManager() => AppFacade.Instance?.GetManager<SoundManager>(ManagerName.Sound);

    /// <summary>
    /// The delegate comes from the state that owns the function.
    /// </summary>
    public static Action Action(LuaFunction func) => (Action)func.State.Delegates.For(func, typeof(Action));

    public static void OnCallLuaFunc(byte[] buffer, LuaFunction? func)
    {
        // Runs before the log line, so an exception in the script skips the log.
        func?.Call(buffer);
        BLUA.LogWarning($"OnCallLuaFunc length:>>{buffer.Length}");
    }

    public static void OnJsonCallFunc(string data, LuaFunction? func)
    {
        // Reads data.Length, so null data throws before the function is called.
        BLUA.LogWarning($"OnJsonCallback data:>>{data} lenght:>>{data.Length}");
        func?.Call(data);
    }
}
