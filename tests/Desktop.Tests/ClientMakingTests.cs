using BrimLua.Framework;
using Engine;
using Game.Gui.Panel;

namespace Desktop.Tests;

/// <summary>A client made beside its window, which finds what the last run in the process left reset.</summary>
[Collection(nameof(World))]
public sealed class ClientMakingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    // With no world open the reset runs beside the registration; with one open, which closes when the next is made and
    // may leave state behind as it does, the client resets once it has.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_framework_and_the_features_are_reset_for_the_next_client(bool isWorldOpen)
    {
        if (isWorldOpen)
            _ = new World(TimeProvider.System);

        (AppConst.UserId, PanelSlot1Lobby.CurrentMachineNo) = ("last player", 3);

        using var client = await Client.MakeAsync(new ClientOptions { DataFolder = _folder.FullName });

        Assert.Equal(("", 1), (AppConst.UserId, PanelSlot1Lobby.CurrentMachineNo));
    }
}
