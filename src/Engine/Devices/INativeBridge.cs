namespace Engine;

/// <summary>The phone's own libraries, reached by name.</summary>
public interface INativeBridge
{
    /// <summary>Raised on the main thread for each answer: in order, and never inside the call that caused it.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Calls a method of the class that has the given role, and returns its result if it has one.</summary>
    object? Call(string role, string method, params object?[] arguments);
}
