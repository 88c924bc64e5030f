namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly Queue<Action> _flushes = [];

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    private string PendingPath => FilePath + PreferenceStore.PendingSuffix;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void An_orderly_end_leaves_the_values_in_the_file()
    {
        var store = new PreferenceStore(FilePath);
        store["volume"] = 0.5f;
        store.Save();
        store["name"] = "玉";

        store.Dispose();

        Assert.False(File.Exists(PendingPath));
        Assert.Equal((0.5f, "玉"), ReadBack());
    }

    [Fact]
    public void A_crash_after_a_save_keeps_it_though_it_never_reached_the_disk()
    {
        var store = new PreferenceStore(FilePath, _flushes.Enqueue);
        store["volume"] = 0.5f;
        store["name"] = "玉";

        store.Save();

        Assert.Single(_flushes);
        Assert.False(File.Exists(FilePath));
        Assert.Equal((0.5f, "玉"), ReadBack());
    }

    [Fact]
    public void A_flush_that_a_later_save_overtook_leaves_the_later_values()
    {
        var store = new PreferenceStore(FilePath, _flushes.Enqueue);
        store["volume"] = 0.25f;
        store.Save();
        store["volume"] = 0.5f;
        store.Save();

        _flushes.Dequeue()();
        Assert.False(File.Exists(FilePath));
        _flushes.Dequeue()();

        Assert.False(File.Exists(PendingPath));
        Assert.Equal(0.5f, new PreferenceStore(FilePath)["volume"]);
    }

    [Fact]
    public void Values_that_a_crash_left_pending_reach_the_file_at_the_next_end()
    {
        var crashed = new PreferenceStore(FilePath, _flushes.Enqueue);
        crashed["volume"] = 0.5f;
        crashed.Save();

        new PreferenceStore(FilePath).Dispose();

        Assert.False(File.Exists(PendingPath));
        Assert.Equal(0.5f, ReadBack().Item1);
    }

    [Theory]
    [InlineData("""{"volume": {"float": 0.7""")]
    [InlineData("")]
    public void Pending_values_cut_short_by_a_failure_of_the_machine_give_way_to_the_file(string pending)
    {
        File.WriteAllText(FilePath, """{"volume": {"float": 0.25}}""");
        File.WriteAllText(PendingPath, pending);

        var store = new PreferenceStore(FilePath);

        Assert.Equal(0.25f, store["volume"]);
        Assert.False(File.Exists(PendingPath));
        Assert.False(File.Exists(FilePath + PreferenceStore.DamagedSuffix));
    }

    // As the next run reads them.
    private (object?, object?) ReadBack()
    {
        var store = new PreferenceStore(FilePath, _ => { });
        return (store["volume"], store["name"]);
    }
}
