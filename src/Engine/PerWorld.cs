namespace Engine;

/// <summary>State behind a static facade: each world gets its own, made on first use.</summary>
public static class PerWorld<T>
    where T : class, new()
{
    private static World? _owner;
    private static T? _value;

    public static T Value
    {
        get
        {
            if (_value == null || !ReferenceEquals(_owner, World.Current))
            {
                _owner = World.Current;
                _value = new T();
            }

            return _value;
        }
    }
}
