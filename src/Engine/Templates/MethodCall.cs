namespace Engine;

/// <summary>
/// A call that a layout binds by name: <c>click="OnClose"</c> or <c>click="OnTab(2)"</c> goes to the nearest
/// component, on that node or above it, that has the method.
/// </summary>
public sealed record MethodCall(Component Target, string Method, object? Argument = null)
{
    /// <summary>Makes the call; a method that wants an argument and was bound without one gets <paramref name="sender"/>.</summary>
    public void Invoke(object? sender = null) => Target.Call(Method, Argument ?? sender);
}
