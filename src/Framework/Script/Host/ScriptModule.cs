namespace BrimLua;

/// <summary>A table of script functions that compiled code calls, and the script that defines it.</summary>
/// <param name="Name">The name of the table; null when the script defines global functions.</param>
public sealed record ScriptModule(string Unit, string? Name)
{
    /// <inheritdoc cref="BLUA.CallMethod{T}(string?, string?, string, object?[])" path="/summary"/>
    public T? Call<T>(string function, params object?[] args) => BLUA.CallMethod<T>(Unit, Name, function, args);

    public void Call(string function, params object?[] args) => BLUA.CallMethod(Unit, Name, function, args);
}
