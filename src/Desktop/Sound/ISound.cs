namespace Desktop.Sound;

/// <summary>A clip's samples as a voice reads them: a frame holds one sample of each channel.</summary>
internal interface ISound
{
    int Channels { get; }

    int SampleRate { get; }

    /// <summary>The number of frames.</summary>
    long Length { get; }

    /// <summary>A sample from -1 to 1, of a frame below <see cref="Length"/>.</summary>
    float Sample(long frame, int channel);
}
