namespace Engine;

/// <summary>The services that the host gave the current world.</summary>
public static class Device
{
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public static T? Find<T>() where T : class => World.Current.FindService<T>();

    /// <summary>The world's one <typeparamref name="T"/>, made on first use: state that must end with the world.</summary>
    public static T Shared<T>() where T : class, new() => Find<T>() ?? World.Current.Provide(new T());
}
