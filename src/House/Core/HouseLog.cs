namespace House.Core;

/// <summary>The house's log. Never hand it a password, a token or a request's data.</summary>
public sealed class HouseLog(Action<Severity, string>? sink)
{
    private const int MaxQuoteLength = 400;

    public void Info(string line) => sink?.Invoke(Severity.Info, line);

    public void Warning(string line) => sink?.Invoke(Severity.Warning, line);

    public void Error(string line, Exception cause) => sink?.Invoke(Severity.Error, $"{line}: {cause}");

    /// <summary>Makes a client's text fit to log: one line of bounded length.</summary>
    public static string Quote(string text) =>
        string.Concat(text.Take(MaxQuoteLength).Select(c => char.IsControl(c) ? ' ' : c));
}
