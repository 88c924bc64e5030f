using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Native;

namespace Desktop.Sound;

/// <summary>The system's sound device, fed by a <see cref="Mixer"/>.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const ushort BufferFrames = 1024;

    private readonly uint _device;
    private GCHandle<Mixer> _mixer = new(new Mixer());

    private Speaker()
    {
        var wanted = new SdlAudioSpec
        {
            SampleRate = Mixer.SampleRate,
            Format = Sdl.FloatSamples,
            Channels = Mixer.Channels,
            BufferFrames = BufferFrames,
            Callback = &Pull,
            UserData = GCHandle<Mixer>.ToIntPtr(_mixer),
        };
        _device = Sdl.OpenAudioDevice(0, 0, &wanted, 0, 0);
    }

    public IAudioOutput Output => _mixer.Target;

    /// <summary>The default device, or null if there is none.</summary>
    public static Speaker? TryOpen()
    {
        HushAlsa();
        if (Sdl.InitSubsystem(Sdl.AudioSubsystem) != 0)
            return null;

        var speaker = new Speaker();
        if (speaker._device == 0)
        {
            // Or its thread would look for a device every second for as long as the game runs.
            speaker.Dispose();
            Sdl.QuitSubsystem(Sdl.AudioSubsystem);
            return null;
        }

        Sdl.PauseAudioDevice(speaker._device, 0);
        return speaker;
    }

    public void Dispose()
    {
        Sdl.CloseAudioDevice(_device);
        _mixer.Dispose();
    }

    // On a machine without a sound card ALSA prints a page of complaints.
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, float* buffer, int bytes) =>
        GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(buffer, bytes / sizeof(float)));
}
