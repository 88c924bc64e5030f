using OrvexStack;

namespace Wire;

/// <summary>An envelope cannot be framed, or received bytes are not a frame.</summary>
public sealed class FrameException(MessageError error, string message, string? detail = null) : Exception(message)
{
    public MessageError Error { get; } = error;

    /// <summary>What only the log needs to know, if anything.</summary>
    public string? Detail { get; } = detail;
}
