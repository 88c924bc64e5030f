namespace Game.Core;

/// <summary>The events of <see cref="AsyncOpManager"/>.</summary>
public static class AsyncOpEventType
{
    /// <summary>An operation ended with an error; carries an <see cref="AsyncOpErrorCapturedEventArgs"/>.</summary>
    public const int ERROR_CAPTURED = 1;
}
