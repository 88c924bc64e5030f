namespace OrvexConsole;

/// <summary>A command of the <see cref="Console"/>: its method turns the argument text into the text to print.</summary>
public sealed record ConsoleCommand(string description, Func<string, string?> method, string helpText);
