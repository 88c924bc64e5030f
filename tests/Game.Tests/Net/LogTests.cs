namespace Game.Tests;

public sealed class LogTests : GameTest
{
    // Every line written while a test runs, with the thread that wrote it: the client threads of other tests write too.
    private readonly System.Collections.Concurrent.ConcurrentQueue<(int Thread, string Message)> _written = [];

    public LogTests() => Journal.Written += Note;

    public override void Dispose()
    {
        Journal.Written -= Note;
        base.Dispose();
    }

    // However the arguments come, each line names the method that wrote it, and a text argument stays an argument.
    [Fact]
    public void A_line_names_its_caller_and_formats_every_argument()
    {
        Log.Warn("plain");
        Log.Warn("one {0}", 1.5);
        Log.Warn("two {0} {1}", 2, "texts");
        Log.Warn("three {0} {1} {2}", "a", "b", "c");
        Log.Warn("four {0} {1} {2} {3}", "a", "b", "c", "d");

        string[] texts = ["plain", "one 1.5", "two 2 texts", "three a b c", "four a b c d"];
        Assert.Equal(texts.Select(text => $"[LogTests] {nameof(A_line_names_its_caller_and_formats_every_argument)}: {text}"),
            Lines().Select(line => line[(line.IndexOf('[', StringComparison.Ordinal))..]));
    }

    [Fact]
    public void Debug_lines_are_not_written_while_switched_off()
    {
        Log.ShowDebug = false;
        Log.Debug("quiet {0}", 1);
        Log.Info("quiet {0} {1}", 1, 2);
        Log.ShowDebug = true;
        Log.Debug("heard {0}", 1);

        Assert.Equal(["heard 1"], Lines().Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    private void Note(JournalEntry entry) => _written.Enqueue((Environment.CurrentManagedThreadId, entry.Message));

    // The lines that the test itself wrote, on its own thread.
    private List<string> Lines() =>
        [.. _written.Where(line => line.Thread == Environment.CurrentManagedThreadId).Select(line => line.Message)];
}
