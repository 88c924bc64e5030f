namespace NuroSDK;

/// <summary>A component of the SDK that exists once, on a node that survives scene loads.</summary>
public abstract class NuroSingletonBase<T> : Component
    where T : NuroSingletonBase<T>
{
    private static T? _instance;

    /// <summary>The component that the scenes hold, or else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (_instance != null)
                return _instance;

            _instance = World.Find<T>() ?? new Node(typeof(T).Name).Add<T>();
            _instance.Node.Persist();
            return _instance;
        }
    }

    public static void Touch() => _ = Instance;

    /// <summary>Destroys the component's node, if it was ever asked for.</summary>
    public static void Untouch()
    {
        if (_instance != null)
            _instance.Node.Destroy();

        _instance = null;
    }

    public static bool IsTouched() => _instance != null;
}
