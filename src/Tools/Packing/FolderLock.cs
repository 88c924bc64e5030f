namespace Tools.Packing;

/// <summary>Keeps other threads and processes from writing to a folder until it is disposed, on the same thread.</summary>
internal sealed class FolderLock : IDisposable
{
    private readonly Mutex _mutex;

    public FolderLock(string folder)
    {
        string name = "jade-lantern-" + PackCache.Digest(Path.GetFullPath(folder))[..32];
        _mutex = new Mutex(name, new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false });
        try
        {
            _mutex.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // The last holder was killed. The lock is ours now, and its half-done output does not match the stamp.
        }
    }

    public void Dispose()
    {
        _mutex.ReleaseMutex();
        _mutex.Dispose();
    }
}
