using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The values behind <see cref="Preferences"/>. A host provides one with a file; any other forgets.</summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>Added to the name of a file that could not be read, which is kept for whoever wants to look.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly Dictionary<string, object> _values = [];
    private readonly string? _file;
    private bool _isDirty;

    public PreferenceStore()
    {
    }

    public PreferenceStore(string file)
    {
        _file = file;
        if (File.Exists(file))
            Load(file);
    }

    internal object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            _isDirty |= !Equals(this[key], value);
            if (value == null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public void Dispose() => Save();

    /// <summary>Replaces the file as a whole. If the disk refuses, the values stay for the next try.</summary>
    internal void Save()
    {
        if (!_isDirty || _file == null)
            return;

        var entries = _values.ToDictionary(pair => pair.Key, pair => Entry.Of(pair.Value));
        try
        {
            var format = PreferenceJson.Default.DictionaryStringEntry;
            AtomicFile.Write(_file, JsonSerializer.SerializeToUtf8Bytes(entries, format));
            _isDirty = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The preferences could not be saved: {failure.Message}");
        }
    }

    private void Load(string file)
    {
        try
        {
            var format = PreferenceJson.Default.DictionaryStringEntry;
            var entries = JsonSerializer.Deserialize(File.ReadAllBytes(file), format);
            foreach (var (key, entry) in entries ?? [])
                this[key] = entry?.Text ?? entry?.Int ?? (object?)entry?.Float;

            _isDirty = false;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The preferences could not be read and are set aside: {failure.Message}");
            Journal.Guard(() => File.Move(file, file + DamagedSuffix, overwrite: true));
        }
    }

    private sealed record Entry(string? Text, int? Int, float? Float)
    {
        public static Entry Of(object value) => new(value as string, value as int?, value as float?);
    }

    // Written by the compiler: the file is read before the first frame, where making a serializer by reflection cost
    // a few tens of milliseconds.
    [JsonSourceGenerationOptions(
        JsonSerializerDefaults.Web,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, Entry?>))]
    private sealed partial class PreferenceJson : JsonSerializerContext;
}
