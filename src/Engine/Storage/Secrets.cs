namespace Engine;

/// <summary>The host's <see cref="ISecretStore"/>. Without one, secrets last as long as the world.</summary>
public static class Secrets
{
    private static ISecretStore Store => Device.Find<ISecretStore>() ?? Device.Shared<InMemory>();

    public static string? Read(string name) => Store.Read(name);

    public static void Write(string name, string? value) => Store.Write(name, value);

    private sealed class InMemory : ISecretStore
    {
        private readonly Dictionary<string, string?> _values = [];

        public string? Read(string name) => _values.GetValueOrDefault(name);

        public void Write(string name, string? value) => _values[name] = value;
    }
}
