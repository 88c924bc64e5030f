namespace Desktop.Windowing;

/// <summary>The window cannot be opened; the message is fit to be shown as it is.</summary>
public sealed class WindowException(string message, Exception? cause = null) : Exception(message, cause);
