namespace BrimLua.Framework;

/// <summary>A service of the script framework, kept by the <see cref="AppFacade"/> under its name.</summary>
public abstract class Manager : LuaBase;
