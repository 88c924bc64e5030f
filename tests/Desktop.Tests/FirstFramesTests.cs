using Engine;

namespace Desktop.Tests;

/// <summary>The game's first frames, which run while its window opens on another thread.</summary>
[Collection(nameof(World))]
public sealed class FirstFramesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    // Not awaited: the tests of windows after it must run on the thread that opened the first, which MonoGame takes
    // for the one its windows belong to, and an await would carry the rest of the collection to another.
    [Fact]
    public void A_client_made_for_a_window_runs_its_first_scene_before_the_window_has_opened_and_decodes_for_it()
    {
#pragma warning disable xUnit1031 // The making runs on the thread pool, which nothing here waits on.
        using var client = Client.MakeAsync(new ClientOptions { DataFolder = _folder.FullName }).GetAwaiter().GetResult();
#pragma warning restore xUnit1031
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
