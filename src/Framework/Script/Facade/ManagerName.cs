/*
 * Supplies the keys of the facade's manager map; adding, getting and removing a manager must use
 * the same constant, since a different one finds nothing or adds a second component.
 */
namespace BrimLua.Framework;

/// <summary>The names under which the facade keeps its managers.</summary>
public static class ManagerName
{
    public const string Lua = "LuaScriptMgr";
    public const string Starter = "Starter";
    public const string Timer = "TimeManager";
    public const string Sound = "SoundManager";
    public const string Panel = "PanelManager";
    public const string Network = "NetworkManager";
    public const string Resource = "ResourceManager";
    public const string Thread = "ThreadManager";
    public const string ObjectPool = "ObjectPoolManager";
}
