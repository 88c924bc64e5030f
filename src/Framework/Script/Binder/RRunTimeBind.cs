namespace BrimLua.LuaBinder;

/// <summary>One callable link: a function by unit and name, or a script function itself, and what it is given.</summary>
public readonly struct RRunTimeBind : IEquatable<RRunTimeBind>
{
    public RRunTimeBind(string unit, string function, bool withSender, object?[]? args) =>
        (LuaUnitName, LuaFuncName, LuaFunc, IsWithSender, CallArgs) = (unit, function, null, withSender, args);

    public RRunTimeBind(LuaFunction function, bool withSender, object?[]? args) =>
        (LuaUnitName, LuaFuncName, LuaFunc, IsWithSender, CallArgs) = (null, null, function, withSender, args);

    public string? LuaUnitName { get; }

    public string? LuaFuncName { get; }

    public LuaFunction? LuaFunc { get; }

    public bool IsWithSender { get; }

    public object?[]? CallArgs { get; }

    public E_CallLuaType AvailableType =>
        LuaFunc != null ? E_CallLuaType.byFuncLink
        : !string.IsNullOrEmpty(LuaFuncName) ? E_CallLuaType.byNameString
        : E_CallLuaType.None;

    public static bool operator ==(RRunTimeBind left, RRunTimeBind right) => left.Equals(right);

    public static bool operator !=(RRunTimeBind left, RRunTimeBind right) => !left.Equals(right);

    // The arguments are the same array or none, not equal contents: a script passes one table per link.
    public bool Equals(RRunTimeBind other) =>
        LuaUnitName == other.LuaUnitName && LuaFuncName == other.LuaFuncName && ReferenceEquals(LuaFunc, other.LuaFunc)
        && IsWithSender == other.IsWithSender && ReferenceEquals(CallArgs, other.CallArgs);

    public override bool Equals(object? obj) => obj is RRunTimeBind other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(LuaUnitName, LuaFuncName, LuaFunc, IsWithSender, CallArgs);
}
