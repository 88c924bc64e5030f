using Desktop.Devices;

namespace Desktop.Tests;

/// <summary>The address of the house that starts beside the client, which the game waits for only where it asks.</summary>
public sealed class HouseAddressTests
{
    private const string Listening = "http://127.0.0.1:18470/ask";

    [Fact]
    public async Task The_address_of_a_house_still_starting_is_what_the_game_reads_once_the_house_listens()
    {
        var application = new DesktopApplication(askAddress: null);
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        application.AskAt(listening.Task);

        var asking = Task.Run(() => application.AskAddress);
        listening.SetResult(Listening);

        Assert.Equal(Listening, await asking);
    }

    [Fact]
    public void A_house_that_failed_before_it_listened_fails_the_ask_with_its_own_failure()
    {
        var application = new DesktopApplication(askAddress: null);
        application.AskAt(Task.FromException<string>(new IOException("The house's database is damaged.")));

        var failure = Assert.Throws<IOException>(() => application.AskAddress);

        Assert.Equal("The house's database is damaged.", failure.Message);
    }
}
