/*
 * Checks what Launcher.Opened does when the client's task has failed and the window cannot open
 * either: the window's exception reaches the caller, while the client's goes to the journal at a
 * severity set by its type.
 */
using Desktop.Windowing;
using Engine;

namespace Desktop.Tests;

public sealed class LauncherTests
{
    public static TheoryData<Exception, Severity> ClientFailures => new()
    {
        { new InvalidOperationException("The tables are missing."), Severity.Exception },
        { new IOException("The tables are missing."), Severity.Warning },
    };

    [Theory]
    [MemberData(nameof(ClientFailures))]
    public void A_window_that_cannot_open_is_what_the_player_is_told_and_a_failed_client_is_logged_beside_it(
        Exception clientFailure, Severity severity)
    {
        var logged = new List<JournalEntry>();
        void Note(JournalEntry entry) => logged.Add(entry);
        // Journal.Written is shared, so a handler left on it would outlive the test; the finally
        // block removes it even when an assertion throws.
        Journal.Written += Note;
        try
        {
            var failure = Assert.Throws<WindowException>(() => Launcher.Opened(
                Task.FromException<Client>(clientFailure), () => throw new WindowException("There is no display.")));

            Assert.Equal("There is no display.", failure.Message);
            Assert.Contains(logged, entry => entry.Severity == severity && entry.Message.Contains("tables are missing"));
        }
        finally
        {
            Journal.Written -= Note;
        }
    }
}
