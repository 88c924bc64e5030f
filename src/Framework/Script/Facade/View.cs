namespace BrimLua.Framework;

/// <summary>A component that hears the notices for which it has registered.</summary>
public abstract class View : LuaBase
{
    public abstract void OnMessage(Message message);
}
