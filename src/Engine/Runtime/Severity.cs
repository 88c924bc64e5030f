/*
 * Ranks log entries in ascending order, which JournalEntry.IsFailure relies on.
 */
namespace Engine;

public enum Severity
{
    Info,
    Warning,
    /// <summary>
    /// IsFailure holds from here on, so milder values belong above.
    /// </summary>
    Error,
    Exception,
}
