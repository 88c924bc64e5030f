namespace House;

/// <summary>The weight of a log line. A refusal is a warning; an error means that something threw.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}
