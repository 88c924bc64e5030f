using System.Text.Json;

namespace Engine;

/// <summary>
/// The values behind <see cref="Preferences"/>. A host provides one with a file; any other forgets.
/// </summary>
/// <remarks>
/// A save writes the values beside the file, under <see cref="PendingSuffix"/>, in the frame that asks: from then on
/// a crash of the game keeps them, since the system holds what was written. Waiting until they are on the disk took
/// 1–10 ms of a frame, so that is done in the background, which then puts them in the file's place; a failure of the
/// machine before it leaves a pending file that may be damaged, which is passed over for the file. Reading takes the
/// pending values when they are whole, and the end of the store waits for the last of them to reach the disk.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>Added to the name of a file that could not be read, which is kept for whoever wants to look.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>Added to the name of the file for the values saved last, until they are on the disk.</summary>
    public const string PendingSuffix = ".pending";

    private readonly Dictionary<string, object> _values = [];
    private readonly string? _file;
    private readonly Action<Action> _later;
    private readonly Lock _writing = new();
    private bool _isDirty;

    // Counts the saves, so that a flush that a later save overtook leaves the newer pending file to its own flush.
    private int _saves;
    private Task _flushing = Task.CompletedTask;

    public PreferenceStore()
    {
        _later = _ => { };
    }

    public PreferenceStore(string file)
        : this(file, work => Task.Run(work))
    {
    }

    /// <param name="file">Where the values are kept.</param>
    /// <param name="later">Runs a flush to the disk off the calling thread.</param>
    internal PreferenceStore(string file, Action<Action> later)
    {
        _file = file;
        _later = later;
        Load(file);
    }

    private string Pending => _file + PendingSuffix;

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

    /// <summary>Saves, and waits until the values are on the disk.</summary>
    public void Dispose()
    {
        Save();
        Task flushing;
        lock (_writing)
            flushing = _flushing;

        flushing.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Replaces the saved values as a whole, safe from a crash of the game once it returns; they reach the disk in the
    /// background. If the disk refuses, the values stay for the next try.
    /// </summary>
    internal void Save()
    {
        if (!_isDirty || _file == null)
            return;

        try
        {
            var bytes = PreferenceFile.Write(_values);
            int save;
            Task before;
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_writing)
            {
                AtomicFile.Write(Pending, bytes, durable: false);
                (save, before, _flushing) = (++_saves, _flushing, done.Task);
            }

            _isDirty = false;
            _later(() =>
            {
                try
                {
                    before.GetAwaiter().GetResult();
                    Flush(save);
                }
                finally
                {
                    done.SetResult();
                }
            });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The preferences could not be saved: {failure.Message}");
        }
    }

    // The pending values onto the disk, then in the file's place, unless a later save has written newer ones.
    private void Flush(int save)
    {
        try
        {
            using (var pending = new FileStream(Pending, FileMode.Open, FileAccess.ReadWrite))
                pending.Flush(flushToDisk: true);

            lock (_writing)
            {
                if (save == _saves)
                    File.Move(Pending, _file!, overwrite: true);
            }
        }
        catch (FileNotFoundException)
        {
            // Another store of the same file, one left undisposed as a crash leaves it, moved it already.
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The preferences could not be put on the disk: {failure.Message}");
        }
    }

    // The pending values when they are whole: a failure of the machine may have cut them short.
    private void Load(string file)
    {
        if (Read(Pending) is { } pending)
        {
            // Saved by a game that ended before they reached the disk: the next save, the end's at the latest, puts them
            // there and in the file's place.
            Take(pending);
            _isDirty = true;
            return;
        }

        Journal.Guard(() => File.Delete(Pending));
        if (!File.Exists(file))
            return;

        try
        {
            Take(PreferenceFile.Read(File.ReadAllBytes(file)));
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Journal.Warning($"The preferences could not be read and are set aside: {failure.Message}");
            Journal.Guard(() => File.Move(file, file + DamagedSuffix, overwrite: true));
        }
    }

    private static Dictionary<string, object?>? Read(string file)
    {
        // Most starts find none, and the failure that reading one that is not there raised was the process's first, 2-20
        // ms before the first frame.
        if (!File.Exists(file))
            return null;

        try
        {
            return PreferenceFile.Read(File.ReadAllBytes(file));
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Take(Dictionary<string, object?> values)
    {
        foreach (var (key, value) in values)
            this[key] = value;

        _isDirty = false;
    }
}
