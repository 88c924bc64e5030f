namespace Game.Tests;

/// <summary>A phone SDK that notes what it is asked, and says only what a test makes it say.</summary>
public sealed class FakeSdk : INativeBridge
{
    public event Action<string>? MessageReceived;

    /// <summary>The calls so far, each as "Method(a, b)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>What the methods return, by their names.</summary>
    public Dictionary<string, object?> Results { get; } = new() { ["Instance"] = new object() };

    public object? Call(string role, string method, params object?[] arguments)
    {
        var shown = arguments.Select(argument => argument is string[] list ? $"[{string.Join(' ', list)}]" : argument);
        Calls.Add($"{method}({string.Join(", ", shown)})");
        return Results.GetValueOrDefault(method);
    }

    /// <summary>Delivers messages such as "2@@@10@@@1", starting the game's bridge if need be.</summary>
    public void Say(params string[] messages)
    {
        QVMSDKMessageListener.Touch();
        foreach (var message in messages)
            MessageReceived?.Invoke(message);
    }
}
