using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The processor time that the calling thread has used. Unlike the wall clock it stands still while the system runs
/// other programs, so a limit on it holds on a busy machine as on a quiet one.
/// </summary>
public static class ThreadClock
{
    // The number of CLOCK_THREAD_CPUTIME_ID.
    private const int LinuxThreadClock = 3;
    private const int MacThreadClock = 16;

    private static bool _isKnown = true;

    /// <summary>Seconds of processor time; null where the system cannot tell.</summary>
    public static double? Seconds()
    {
        if (!_isKnown)
            return null;

        try
        {
            if (OperatingSystem.IsWindows())
            {
                // In units of 100 ns.
                return GetThreadTimes(GetCurrentThread(), out _, out _, out long kernel, out long user)
                    ? (kernel + user) / 1e7
                    : null;
            }

            var clock = OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock;
            return ClockGetTime(clock, out var time) == 0 ? time.Seconds + (time.Nanoseconds / 1e9) : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            _isKnown = false;
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [DllImport("kernel32")]
    private static extern nint GetCurrentThread();

    [DllImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetThreadTimes(nint thread, out long creation, out long exit, out long kernel, out long user);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }
}
