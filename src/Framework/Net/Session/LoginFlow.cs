namespace Game.Project.Manager;

/// <summary>The sign-in flow as the framework reaches it.</summary>
public static class LoginFlow
{
    private static readonly Provided<Func<ILoginFlow>> Flow = new();

    /// <summary>The flow; the login feature's manager, made on first use.</summary>
    /// <exception cref="InvalidOperationException">No feature provides the flow.</exception>
    public static ILoginFlow Current =>
        Flow.Value?.Invoke() ?? throw new InvalidOperationException("No feature provides the sign-in flow.");

    /// <summary>Once a process, from the login feature's registration.</summary>
    public static void Provide(Func<ILoginFlow> current) => Flow.Provide(current);
}
