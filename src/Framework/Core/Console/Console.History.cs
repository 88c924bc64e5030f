/*
 * Keeps the entered command lines in one static list, oldest first, with one browsing position for
 * the whole program. ConsoleView adds each submitted line and steps through the list with the
 * arrow keys, while a console loads it on creation and saves it on destruction if
 * saveCommandHistory is on. Adding, loading and saving end the browsing, because a position may no
 * longer fit the list afterwards.
 */
using System.Text.Json;

namespace OrvexConsole;

public sealed partial class Console
{
    private const string commandHistoryPrefsKey = "ConsoleCommandHistory";
    private const int DefaultHistoryLimit = 20;
    private const int NotBrowsing = -1;

    private static readonly List<string> commandHistory = [];

    // Counts from 1, the oldest entry.
    private static int commandHistoryPosition = NotBrowsing;

    public static int commandHistoryCount => commandHistory.Count;

    public static bool isCommandHistoryEmpty => commandHistory.Count == 0;

    /// <summary>Keep the history between runs.</summary>
    public bool saveCommandHistory { get; set; } = true;

    /// <summary>How many entries a save keeps; during a run the history may grow beyond it.</summary>
    public int commandHistoryLimit { get; set; } = DefaultHistoryLimit;

    public static void AddHistory(string? line)
    {
        // Only a repeat of the newest entry is dropped: "a", "a" is stored once, but "a", "b", "a"
        // keeps all three.
        if (!string.IsNullOrEmpty(line) && line != commandHistory.LastOrDefault())
            commandHistory.Add(line);

        // Runs for a skipped line too, so the next step back starts at the newest entry again.
        resetHistoryPosition();
    }

    /// <summary>One entry back, starting at the newest and wrapping round.</summary>
    public static string GetPreviousHistory() =>
        Browse(commandHistoryPosition <= 1 ? commandHistoryCount : commandHistoryPosition - 1);

    /// <summary>One entry forward, starting at the oldest and wrapping round.</summary>
    public static string GetNextHistory() =>
        Browse(commandHistoryPosition >= commandHistoryCount ? 1 : Math.Max(1, commandHistoryPosition + 1));

    public static void resetHistoryPosition() => commandHistoryPosition = NotBrowsing;

    public static void LoadHistory()
    {
        var saved = Preferences.GetText(commandHistoryPrefsKey, "");
        if (saved == "")
            return;

        try
        {
            // The JSON text "null" parses without an error, so it is turned into one here. Parsing
            // comes before the clearing, so unreadable data leaves the list in memory as it was.
            var lines = JsonSerializer.Deserialize<string?[]>(saved) ?? throw new JsonException("It is null.");
            commandHistory.Clear();
            // OfType leaves out null elements, which the JSON array may contain.
            commandHistory.AddRange(lines.OfType<string>());
            resetHistoryPosition();
        }
        catch (JsonException failure)
        {
            Log.Warn("history deserialize error: {0}", failure.Message);
        }
    }

    public static void SaveHistory()
    {
        var limit = instance?.commandHistoryLimit ?? DefaultHistoryLimit;
        // Removes from the oldest end: 25 entries with a limit of 20 lose the first 5. The clamp
        // gives 0 when the list is shorter than the limit, and stops a negative limit from
        // removing more than there is.
        commandHistory.RemoveRange(0, Math.Clamp(commandHistoryCount - limit, 0, commandHistoryCount));
        resetHistoryPosition();
        Preferences.SetText(commandHistoryPrefsKey, JsonSerializer.Serialize(commandHistory));
    }

    /// <summary>
    /// Takes a position that counts from 1 and remembers it for the next step. With three entries,
    /// stepping back from NotBrowsing gives 3, 2, 1 and 3 again; stepping forward gives 1, because
    /// Math.Max lifts -1 + 1 = 0 to 1.
    /// </summary>
    private static string Browse(int position)
    {
        // With no entries the callers pass 0 or 1, and neither has an element behind it.
        if (isCommandHistoryEmpty)
            return "";

        commandHistoryPosition = position;
        return commandHistory[position - 1];
    }
}
