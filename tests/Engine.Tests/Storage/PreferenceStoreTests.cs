/*
 * Checks how PreferenceStore carries values from one run to the next through the preferences file
 * and a pending file beside it. Where a test passes _flushes.Enqueue, the flush that Save asks for
 * waits in the queue until the test runs it, and leaving it there plays a crash. ReadBack opens
 * another store on the same path to see what survived. The tests of the format hold the store
 * against JsonSerializer, set up through Former and FormerJson.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Tests.Storage;

public sealed partial class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly Queue<Action> _flushes = [];

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    /// <summary>
    /// The suffix comes from the store itself, so the tests look at the same pending file that it
    /// uses.
    /// </summary>
    private string PendingPath => FilePath + PreferenceStore.PendingSuffix;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void An_orderly_end_leaves_the_values_in_the_file()
    {
        var store = new PreferenceStore(FilePath);
        store["volume"] = 0.5f;
        store.Save();
        // Set after the save, so only Dispose can bring this value into the file.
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

        // One flush was asked for and has not run. With no preferences file there, the values read
        // back can only come from the pending one.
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

        // The first flush belongs to the save of 0.25, which the second save has replaced, so it
        // must write nothing. The second one writes 0.5 and removes the pending file.
        _flushes.Dequeue()();
        Assert.False(File.Exists(FilePath));
        _flushes.Dequeue()();

        Assert.False(File.Exists(PendingPath));
        Assert.Equal(0.5f, new PreferenceStore(FilePath)["volume"]);
    }

    [Fact]
    public void Values_that_a_crash_left_pending_reach_the_file_at_the_next_end()
    {
        // This store is neither flushed nor disposed, so its value stays in the pending file
        // alone.
        var crashed = new PreferenceStore(FilePath, _flushes.Enqueue);
        crashed["volume"] = 0.5f;
        crashed.Save();

        // Opening and closing a store is enough to move the pending values; nothing needs to be
        // set or saved.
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
        // The pending text breaks off within a number, or is empty. It must not hide the older
        // 0.25, and it is removed without a damaged copy being kept.
        File.WriteAllText(PendingPath, pending);

        var store = new PreferenceStore(FilePath);

        Assert.Equal(0.25f, store["volume"]);
        Assert.False(File.Exists(PendingPath));
        Assert.False(File.Exists(FilePath + PreferenceStore.DamagedSuffix));
    }

    // The file is read and written by hand, as the serializer wrote it before: the players' files stay readable, and
    // are written alike.
    [Fact]
    public void The_file_reads_and_writes_every_kind_as_the_serializer_did()
    {
        var values = new Dictionary<string, Former?>
        {
            ["name"] = new("玉 \"<&>\" \n", null, null),
            ["count"] = new(null, -7, null),
            ["volume"] = new(null, null, 0.1f),
            ["huge"] = new(null, null, float.MaxValue),
            ["nan"] = new(null, null, float.NaN),
            ["up"] = new(null, null, float.PositiveInfinity),
            ["down"] = new(null, null, float.NegativeInfinity),
        };
        // The serializer's own bytes serve as both the input and the expected output. They include
        // escaped quotes and a line break, a negative number, and NaN and the infinities as named
        // literals.
        byte[] former = JsonSerializer.SerializeToUtf8Bytes(values, FormerJson.Default.DictionaryStringFormer);
        File.WriteAllBytes(FilePath, former);

        var store = new PreferenceStore(FilePath, _flushes.Enqueue);
        // A key set and then set to null must leave no trace in the bytes compared below.
        store["unsaved"] = 1;
        store["unsaved"] = null;
        store.Save();

        Assert.Equal(
            ["玉 \"<&>\" \n", -7, 0.1f, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity],
            values.Keys.Select(key => store[key]));
        // Compared byte for byte, so the order of keys, indentation, escapes and number forms all
        // count. The flush is still queued, so the output is looked for in the pending file.
        Assert.Equal(former, File.ReadAllBytes(PendingPath));
    }

    // As the serializer read them: names in any case, unknown members and empty entries passed over.
    [Fact]
    public void A_file_written_otherwise_reads_as_the_serializer_read_it()
    {
        string json = """{"a": {"TEXT": "x", "note": [1, {"b": 2}]}, "b": {"Int": 3, "float": null}, "c": {}, "d": null}""";
        var former = JsonSerializer.Deserialize(json, FormerJson.Default.DictionaryStringFormer)!;
        File.WriteAllText(FilePath, json);

        var store = new PreferenceStore(FilePath, _flushes.Enqueue);

        // The expected value is the first of text, int and float that is not null, or null if the
        // entry has none.
        Assert.Equal(
            former.Select(pair => pair.Value?.Text ?? pair.Value?.Int ?? (object?)pair.Value?.Float),
            former.Keys.Select(key => store[key]));
        // The values are also spelled out, so the test does not rest on the serializer alone.
        Assert.Equal(["x", 3, null, null], former.Keys.Select(key => store[key]));
        Assert.False(File.Exists(FilePath + PreferenceStore.DamagedSuffix));
    }

    [Theory]
    [InlineData("""{"a": {"int": "5"}}""")]
    [InlineData("""{"a": {"int": 1.5}}""")]
    [InlineData("""{"a": {"float": "nan"}}""")]
    [InlineData("""{"a": {"text": 1}}""")]
    [InlineData("""{"a": 3}""")]
    [InlineData("""[{"a": {"int": 1}}]""")]
    [InlineData("""{"a": {"int": 1}} {}""")]
    [InlineData("""{"a": {"int": 1}""")]
    public void A_file_that_the_serializer_refused_is_set_aside(string json)
    {
        // Proves first that the serializer does refuse the text, so that each case belongs here.
        Assert.ThrowsAny<JsonException>(() => JsonSerializer.Deserialize(json, FormerJson.Default.DictionaryStringFormer));
        File.WriteAllText(FilePath, json);

        var store = new PreferenceStore(FilePath, _flushes.Enqueue);

        // One bad part costs the whole file: where a second {} follows, the entry a with int 1 is
        // well formed, yet it reads as null.
        Assert.Null(store["a"]);
        Assert.Equal(json, File.ReadAllText(FilePath + PreferenceStore.DamagedSuffix));
    }

    // As the next run reads them.
    private (object?, object?) ReadBack()
    {
        // The flush is dropped and the store is not disposed, so looking at the values does not
        // bring about the orderly end that other tests check for.
        var store = new PreferenceStore(FilePath, _ => { });
        return (store["volume"], store["name"]);
    }

    // What the store wrote and read with the serializer, before the file was read and written by hand.
    private sealed record Former(string? Text, int? Int, float? Float);

    [JsonSourceGenerationOptions(
        JsonSerializerDefaults.Web,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, Former?>))]
    private sealed partial class FormerJson : JsonSerializerContext;
}
