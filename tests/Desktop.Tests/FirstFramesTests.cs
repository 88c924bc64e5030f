using Engine;

namespace Desktop.Tests;

/// <summary>The game's first frames, which run while its window opens on another thread.</summary>
[Collection(nameof(World))]
public sealed class FirstFramesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task A_client_made_for_a_window_runs_its_first_scene_before_the_window_has_opened_and_decodes_for_it()
    {
        using var client = await Client.MakeAsync(new ClientOptions { DataFolder = _folder.FullName });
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
}
