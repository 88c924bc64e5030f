namespace OrvexConsole;

/// <summary>
/// The developers' console: it mirrors the log and runs text commands. Commands, history and listeners are static, so
/// they can be set up before any console exists and outlive it.
/// </summary>
public sealed partial class Console : Component
{
    private const string NoticeColor = "58ACFA";
    private const string EchoColor = "AADDFF";

    private static readonly Dictionary<string, ConsoleCommand> commands = [];
    private static readonly string MsgInvalidCommand = Color("Invalid command", NoticeColor);
    private static readonly string MsgCommandNotFound = Color("Command not found", NoticeColor);

    public delegate void ConsoleListener(string line);

    public static event ConsoleListener? OnOutput;

    /// <summary>The console that was created last.</summary>
    public static Console? instance { get => field.OrNull(); private set; }

    /// <summary>The view starts hidden.</summary>
    public bool defaultHide { get; set; } = true;

    /// <summary>Mirror what other threads log, too.</summary>
    public bool includeThreadedLogs { get; set; }

    public bool allowEmptyOutput { get; set; }

    public bool newlineAfterCommandOutput { get; set; }

    public Color logDebugColor { get; set; } = Engine.Color.Parse("#29FF57");

    public Color logWarningColor { get; set; } = Engine.Color.Parse("#FFDE24");

    public Color logErrorColor { get; set; } = Engine.Color.Parse("#F80FFB");

    public Color logExceptionColor { get; set; } = Engine.Color.Parse("#FF4D18");

    /// <summary>Registers a command, replacing one of the same name; false for an empty name.</summary>
    public static bool AddCommand(string? name, string description, Func<string, string?> method, string helpText)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warn("command is empty, ignored");
            return false;
        }

        if (commands.ContainsKey(name))
            Log.Debug("overwrite exists command '{0}'", name);

        commands[name] = new ConsoleCommand(description, method, helpText);
        return true;
    }

    /// <summary>Echoes a command line, runs it, and prints and returns its result.</summary>
    public static string Eval(string? line)
    {
        Print("> " + Color(line, EchoColor));
        if (string.IsNullOrEmpty(line))
            return Print(MsgInvalidCommand);

        var words = line.Split(' ', 2);
        if (!commands.TryGetValue(words[0], out var command))
            return Print(MsgCommandNotFound);

        var output = Execute(command, words.Length > 1 ? words[1].Trim() : "");
        return Print(instance is { newlineAfterCommandOutput: true } ? output + "\n" : output);
    }

    public static string Print(string? text)
    {
        if (text == null || (text == "" && instance is not { allowEmptyOutput: true }))
            return "";

        OnOutput?.Invoke(text);
        return text;
    }

    public static string print(string? text) => Print(text);

    /// <summary>Wraps a text in a label's colour markup.</summary>
    public static string Color(string? text, string colorCode) => $"[{colorCode}]{text}[-]";

    public static string Color2Hex(Color color) =>
        Convert.ToHexString([.. new[] { color.R, color.G, color.B }.Select(share => (byte)MathF.Round(share * 255))]);

    public bool RemoveCommand(string name) => commands.Remove(name);

    protected override void OnCreate()
    {
        instance = this;
        Node.Persist();
        Journal.Written += OnLogged;
        if (saveCommandHistory)
            LoadHistory();
    }

    protected override void OnDestroy()
    {
        Journal.Written -= OnLogged;
        if (saveCommandHistory)
            SaveHistory();
    }

    private static string? Execute(ConsoleCommand command, string argument)
    {
        try
        {
            return command.method(argument);
        }
        catch (Exception failure)
        {
            return (instance?.LabelOf(Severity.Exception) ?? "EXCEPTION ") + failure.Message;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        commands.Clear();
        commandHistory.Clear();
        resetHistoryPosition();
        OnOutput = null;
    }

    private string LabelOf(Severity severity) => severity switch
    {
        Severity.Info => Color("DEBUG ", Color2Hex(logDebugColor)),
        Severity.Warning => Color("WARN  ", Color2Hex(logWarningColor)),
        Severity.Error => Color("ERROR ", Color2Hex(logErrorColor)),
        _ => Color("EXCEPTION ", Color2Hex(logExceptionColor)),
    };

    // Runs on whichever thread logs, perhaps while the world closes.
    private void OnLogged(JournalEntry entry)
    {
        if (World.IfOpen is not { } world)
            return;

        if (world.IsOnMainThread)
            Print(LabelOf(entry.Severity) + entry.Message + (entry.IsFailure ? "\n" + entry.Stack : ""));
        else if (includeThreadedLogs)
            world.Post(() => OnLogged(entry));
    }
}
