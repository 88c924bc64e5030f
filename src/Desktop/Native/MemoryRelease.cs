using System.Runtime.InteropServices;

namespace Desktop.Native;

/// <summary>
/// Gives the system back what a scene left behind. A change of scene drops the old screen's pictures and nodes, but the
/// collector sees no hurry while it has room, and the C library keeps what native code freed for its next requests:
/// without a nudge the process grows at every trip between two screens.
/// </summary>
internal static partial class MemoryRelease
{
    private static bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>Collects in the background and returns the C library's free pages, without holding up a frame.</summary>
    public static void AfterSceneChange()
    {
        Collection.StartInBackground();
        ReturnFreePages();
    }

    /// <summary>Returns the C library's free pages, as after the driver has freed textures; without holding up a frame.</summary>
    public static void ReturnFreePages()
    {
        if (_canTrim)
            ThreadPool.QueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc keeps its own counsel.
            _canTrim = false;
        }
    }

    /// <summary>The bytes that the C library has handed out and not had back; null where it does not tell.</summary>
    internal static long? InUse()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            var info = MallInfo();
            return (long)(info.InArenas + info.Mapped);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo MallInfo();

    // glibc's counts, in its order.
    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MaxTotal, FastFree, InArenas, Free, TopFree;
    }
}
