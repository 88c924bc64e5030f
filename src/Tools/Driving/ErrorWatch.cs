using Engine;

namespace Tools.Driving;

/// <summary>Collects what the client and the house log, and turns an error that nobody expected into a failure.</summary>
public sealed class ErrorWatch : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly List<string> _expected = [];
    private readonly List<string> _errors = [];

    public ErrorWatch() => Journal.Written += OnWritten;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>From now on, errors that contain this text are part of the journey.</summary>
    public void Allow(string text)
    {
        lock (_lines)
            _expected.Add(text);
    }

    public void Add(string line, bool isError)
    {
        lock (_lines)
        {
            _lines.Add(line);
            if (isError && !_expected.Exists(line.Contains))
                _errors.Add(line);
        }
    }

    /// <summary>The unexpected errors since the last call.</summary>
    public string[] TakeErrors()
    {
        lock (_lines)
        {
            string[] errors = [.. _errors];
            _errors.Clear();
            return errors;
        }
    }

    /// <exception cref="JourneyException">An unexpected error was logged.</exception>
    public void Check()
    {
        if (TakeErrors() is [var first, ..])
            throw new JourneyException($"An error was logged. {first}");
    }

    public void Dispose() => Journal.Written -= OnWritten;

    private void OnWritten(JournalEntry entry) => Add(entry.ToString(), entry.IsFailure);
}
