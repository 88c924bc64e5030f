namespace Game.Core;

/// <summary>
/// A service of the framework's that a feature provides once a process, from its registration. Starting the client
/// again keeps it, as it keeps the registrations.
/// </summary>
public sealed class Provided<T>
    where T : class
{
    public T? Value { get; private set; }

    public void Provide(T value) => Value = value;
}
