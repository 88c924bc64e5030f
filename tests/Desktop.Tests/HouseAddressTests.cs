/*
 * Checks how the house's address, or the failure to get one, reaches the game. AskAt hands the
 * application a task for the address and, optionally, one for the house's start, and AskAddress
 * then gives the address or throws. Launcher.AddressOf is tested by itself, with tasks completed
 * by hand in place of a real house.
 */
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

        // AskAddress is a plain property that waits, so it is read on another thread; read here,
        // it would block before the address is set below.
        var asking = Task.Run(() => application.AskAddress);
        listening.SetResult(Listening);

        Assert.Equal(Listening, await asking);
    }

    [Fact]
    public async Task A_house_that_failed_before_it_listened_is_named_as_the_reason_in_words_for_the_player()
    {
        // Never completed, so only the failed start can end the wait.
        var listening = new TaskCompletionSource<string>();
        var starting = Task.FromException<House.HouseServer>(new InvalidDataException("The tables are damaged."));

        var failure = await Assert.ThrowsAsync<IOException>(() => Launcher.AddressOf(starting, listening.Task));

        Assert.Equal("The game's server could not start: The tables are damaged.", failure.Message);
    }

    [Fact]
    public void A_house_that_failed_once_it_listened_fails_the_asks_that_come_after_in_words_for_the_player()
    {
        var application = new DesktopApplication(askAddress: null);
        var starting = new TaskCompletionSource();
        application.AskAt(Task.FromResult(Listening), starting.Task);
        // The start is still pending here, which must not hold up the read; the same property has
        // to throw once that task fails.
        Assert.Equal(Listening, application.AskAddress);

        starting.SetException(new IOException("Cannot use the data folder /tmp/house: it is full."));
        var failure = Assert.Throws<IOException>(() => application.AskAddress);

        Assert.Equal(
            "The game's server could not start: Cannot use the data folder /tmp/house: it is full.", failure.Message);
    }

    [Fact]
    public void A_house_that_failed_before_it_listened_fails_the_ask_with_its_own_failure()
    {
        var application = new DesktopApplication(askAddress: null);
        application.AskAt(Task.FromException<string>(new IOException("The house's database is damaged.")));

        // Throws accepts only the exact type, so a failure wrapped in an AggregateException would
        // not pass.
        var failure = Assert.Throws<IOException>(() => application.AskAddress);

        Assert.Equal("The house's database is damaged.", failure.Message);
    }
}
