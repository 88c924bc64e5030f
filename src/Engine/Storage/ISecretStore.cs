namespace Engine;

/// <summary>Keeps passwords between runs where other users and plain file readers cannot get at them.</summary>
public interface ISecretStore
{
    /// <summary>The secret; null when there is none or it can no longer be read.</summary>
    string? Read(string name);

    /// <summary>Stores the secret at once; null removes it.</summary>
    void Write(string name, string? value);
}
