using NVorbis;

namespace Desktop.Sound;

/// <summary>
/// A long clip, music, decoded a stretch at a time as a voice plays it rather than held decoded whole: the table's
/// 67 s of music are 8.5 MB of samples, of which the device takes 21 ms at a pull. Its first stretch stays decoded, for
/// a loop to come back to. Each voice has its own; read on the device's thread only.
/// </summary>
/// <remarks>
/// It never seeks: on a short file of the packer's, a read after the reader's own seek did not return. Going back opens
/// the file anew and decodes forward.
/// </remarks>
internal sealed class StreamedSound : ISound
{
    private const int StretchFrames = 4096;

    private readonly string _name;
    private readonly byte[] _ogg;
    private VorbisReader _reader;
    private readonly float[] _head;
    private readonly int _headFrames;
    private readonly float[] _stretch;
    private long _stretchStart;
    private int _stretchFrames;
    private long _readerAt;

    // Where the file gave out: past it, and past damage, nothing is left to read.
    private long _endsAt = long.MaxValue;

    private StreamedSound(string name, byte[] ogg)
    {
        _name = name;
        _ogg = ogg;
        var reader = _reader = new VorbisReader(new MemoryStream(ogg));
        Channels = reader.Channels;
        SampleRate = reader.SampleRate;
        Length = Math.Max(reader.TotalSamples, 0);
        _head = new float[StretchFrames * Channels];
        _stretch = new float[StretchFrames * Channels];
        _headFrames = ReadInto(_head);
        _readerAt = _headFrames;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public long Length { get; }

    /// <summary>
    /// Opens an Ogg Vorbis file and decodes its start and up to <paramref name="from"/> seconds into it, off the
    /// device's thread; a damaged one is logged and silent.
    /// </summary>
    public static ISound Open(string name, byte[] ogg, float from = 0)
    {
        try
        {
            var sound = new StreamedSound(name, ogg);
            sound.SkipTo((long)(Math.Max(from, 0f) * sound.SampleRate));
            return sound;
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, name);
            return Waveform.Silence;
        }
    }

    public float Sample(long frame, int channel)
    {
        if (frame < _headFrames)
            return _head[(frame * Channels) + channel];

        if (frame >= _endsAt)
            return 0f;

        if (frame < _stretchStart || frame >= _stretchStart + _stretchFrames)
            ReadFrom(frame);

        long at = frame - _stretchStart;
        return at < _stretchFrames ? _stretch[(at * Channels) + channel] : 0f;
    }

    // Goes on from where the reader is when the frame lies within the next stretch, keeping the last frame read in
    // front of it for the voice that blends it with the first new one; goes to the frame otherwise.
    private void ReadFrom(long frame)
    {
        bool isNext = _stretchFrames > 0 && frame >= _readerAt && frame < _readerAt + StretchFrames - 1;
        int kept = isNext ? 1 : 0;
        if (isNext)
            Array.Copy(_stretch, (_stretchFrames - 1) * Channels, _stretch, 0, Channels);

        long from = isNext ? _readerAt : frame;
        _stretchStart = from - kept;
        _stretchFrames = kept;

        // The device's thread must not throw: what cannot be decoded plays as silence, logged once.
        int read = 0;
        try
        {
            SkipTo(from);
            read = _reader.ReadSamples(_stretch.AsSpan(kept * Channels)) / Channels;
            _readerAt = from + read;
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, _name);
        }

        _stretchFrames += read;
        if (read == 0)
            _endsAt = Math.Min(_endsAt, from);
    }

    // Decodes forward to the frame, from the file's start if it lies behind; the stretch's samples are lost.
    private void SkipTo(long frame)
    {
        if (frame < _readerAt)
        {
            _reader = new VorbisReader(new MemoryStream(_ogg));
            _readerAt = 0;
        }

        while (_readerAt < frame)
        {
            int wanted = (int)Math.Min(StretchFrames, frame - _readerAt);
            int read = _reader.ReadSamples(_stretch.AsSpan(0, wanted * Channels)) / Channels;
            if (read == 0)
                break;

            _readerAt += read;
        }
    }

    private int ReadInto(float[] samples) => _reader.ReadSamples(samples, 0, samples.Length) / Channels;
}
