/*
 * Passes a record to a script function whose name ClientRpc holds as pending. The lookup that
 * leaves the name must come before build, which takes it; the action that build returns then
 * splits the name and calls the script.
 */
namespace OrvexStack;

/// <summary>Hands a record, undecoded, to the script function that claimed its index.</summary>
public class LuaHookRT : ClientRpcRTBase
{
    private static readonly Action Nothing = () => { };

    /// <summary>
    /// Taking the name clears it, so a second build without a new lookup returns the action that
    /// does nothing.
    /// </summary>
    public override Action build(Rpc r) =>
        ClientRpc.Get_LastRpcFuncName() is { } name ? () => Invoke(name, r) : Nothing;

    /// <param name="strLuaFuncName">In the form <c>[unit;][module.]function</c>.</param>
    public virtual void Invoke(string strLuaFuncName, Rpc r)
    {
        var (unit, module, function) = Split(strLuaFuncName);
        BLUA.CallMethod(unit, module, function, null, r);
    }

    internal static (string? Unit, string? Module, string Function) Split(string name)
    {
        // "u;m.f" gives u, m and f, while a plain "f" leaves unit and module null.
        var (unit, rest) = SplitAt(name, ';');
        var (module, function) = SplitAt(rest, '.');
        return (unit, module, function);
    }

    /// <summary>
    /// Text after a second separator is dropped: "m.f.g" gives m and f.
    /// </summary>
    private static (string? Before, string After) SplitAt(string text, char separator) =>
        text.Split(separator) is [var before, var after, ..] ? (before, after) : (null, text);
}
