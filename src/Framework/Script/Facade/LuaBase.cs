/*
 * Gives managers and views access to each other by asking the facade's map on each use, so a
 * manager that ResetLuaManager has replaced is picked up without any cached reference going stale.
 * A result is null while the facade is unavailable or holds no entry of that name and type.
 * Message registration goes to the shared Controller.
 */
namespace BrimLua.Framework;

/// <summary>The base of the framework's managers and views, through which they reach each other.</summary>
public abstract class LuaBase : Component
{
    protected static AppFacade? facade => AppFacade.Instance;

    protected static LuaManager? LuaManager => facade?.GetManager<LuaManager>(ManagerName.Lua);

    protected static ResourceManager? ResManager => facade?.GetManager<ResourceManager>(ManagerName.Resource);

    protected static SoundManager? SoundManager => facade?.GetManager<SoundManager>(ManagerName.Sound);

    protected static TimerManager? TimerManager => facade?.GetManager<TimerManager>(ManagerName.Timer);

    protected static ObjectPoolManager? ObjectPoolManager => facade?.GetManager<ObjectPoolManager>(ManagerName.ObjectPool);

    protected static void RegisterMessage(View view, params string[] names) =>
        Controller.Instance.RegisterViewCommand(view, names);

    protected static void RemoveMessage(View view, params string[] names) =>
        Controller.Instance.RemoveViewCommand(view, names);
}
