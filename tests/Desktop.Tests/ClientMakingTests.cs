using BrimLua.Framework;
using Engine;
using Game.Gui.Panel;

namespace Desktop.Tests;

/// <summary>
/// A client made beside its window: it finds what the last run in the process left reset, and runs its first frames
/// while its window opens on another thread.
/// </summary>
[Collection(nameof(World))]
public sealed class ClientMakingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    // With no world open the reset runs beside the registration; with one open, which closes when the next is made and
    // may leave state behind as it does, the client resets once it has. The preparing may start before the client's
    // options are known, as the game's own start does.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public async Task The_framework_and_the_features_are_reset_for_the_next_client(bool isWorldOpen, bool isAhead)
    {
        if (isWorldOpen)
            _ = new World(TimeProvider.System);

        (AppConst.UserId, PanelSlot1Lobby.CurrentMachineNo) = ("last player", 3);

        var content = PackedContent.Locate();
        var prepared = isAhead ? Client.Prepare(content) : null;
        var options = new ClientOptions { DataFolder = _folder.FullName, Content = content };
        using var client = await Client.MakeAsync(options, prepared);

        Assert.Equal(("", 1), (AppConst.UserId, PanelSlot1Lobby.CurrentMachineNo));
    }

    [Fact]
    public async Task A_client_made_for_a_window_runs_its_first_scene_before_the_window_has_opened_and_decodes_for_it()
    {
        using var client = await MakeClientAsync();
        var opened = new TaskCompletionSource();
        int frames = 0;
        client.World.DrawDue += () =>
        {
            if (++frames == 2)
                opened.SetResult();
        };

        client.Launch();
        client.RunUntil(opened.Task);

        Assert.Equal((2, "init"), (frames, Scenes.CurrentName));
        Assert.True(client.World.IsOnMainThread);

        // Pictures are decoded only for a display: those of the first frames are shown once the window has opened.
        Assert.True(Screen.IsDrawn);
    }

    private Task<Client> MakeClientAsync() => Client.MakeAsync(new ClientOptions { DataFolder = _folder.FullName });
}
