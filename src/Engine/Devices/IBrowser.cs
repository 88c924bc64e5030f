namespace Engine;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    /// <summary>Shows an http or https address; false for any other, or if there is no browser.</summary>
    bool Open(string address);
}
