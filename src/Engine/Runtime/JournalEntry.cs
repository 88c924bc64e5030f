namespace Engine;

/// <summary>One line of the log; errors and exceptions carry their stack.</summary>
public sealed record JournalEntry(Severity Severity, string Message, string Stack)
{
    public bool IsFailure => Severity >= Severity.Error;

    public override string ToString() => Stack.Length == 0 ? $"{Severity}: {Message}" : $"{Severity}: {Message}\n{Stack}";
}
