namespace Tools.Benchmarks;

/// <summary>The cost of a stretch of frames.</summary>
public sealed class FrameLog(IReadOnlyList<FrameSample> frames)
{
    /// <summary>The yardstick's median frame, drawn between these; 0 when it was not.</summary>
    public double FloorMs { get; init; }

    /// <summary>
    /// The processor time of the calling thread and the driver's raster threads a frame, on average; null where the
    /// kernel does not tell it or the yardstick was not drawn between.
    /// </summary>
    internal ThreadTimes? ThreadMs { get; init; }

    /// <summary>The same for a picture of the yardstick, drawn between these frames.</summary>
    internal ThreadTimes? FloorThreadMs { get; init; }

    /// <summary>The same stretch of frames measured again with every picture drawn whole, where it was.</summary>
    public FrameLog? Whole { get; init; }

    internal IReadOnlyList<FrameSample> Samples => frames;

    public double MedianMs => Percentile(frame => frame.TotalMs, 0.5);

    /// <summary>
    /// The frames that drew a picture: a frame whose picture is the one shown draws nothing and costs only its step,
    /// as the window's does.
    /// </summary>
    public FrameLog Drawn => new([.. frames.Where(frame => frame.Layers != null)]) { FloorMs = FloorMs };

    /// <summary>The frame that 99 in 100 are faster than.</summary>
    public double WorstMs => Percentile(frame => frame.TotalMs, 0.99);

    /// <summary>The longest frame of all.</summary>
    public double LongestMs => frames.Max(frame => frame.TotalMs);

    public double LogicMs => Percentile(frame => frame.LogicMs, 0.5);

    /// <summary>
    /// The median frame's processor time in <see cref="LogicMs"/>: unlike that, it hardly moves with the load on the
    /// machine. 0 where the system does not tell it.
    /// </summary>
    public double LogicCpuMs => Percentile(frame => frame.LogicCpuMs ?? 0, 0.5);

    public double BytesPerFrame => frames.Average(frame => frame.Bytes);

    public int DrawCalls => frames.Max(frame => frame.DrawCalls);

    /// <summary>
    /// The pixels that the median picture's quads cover, in screens, of the frames that drew one: counted once per
    /// layer, as a software driver pays for them, and unmoved by the load on the machine. 0 if none drew.
    /// </summary>
    public double Layers => MedianPicture(frame => frame.Layers);

    /// <summary>
    /// The pixels that the median picture's quads were drawn over, in screens, of the frames that drew one: what the
    /// ground of still quads held is copied, not drawn.
    /// </summary>
    public double FilledLayers => MedianPicture(frame => frame.FilledLayers);

    private double MedianPicture(Func<FrameSample, double?> figure)
    {
        var pictures = frames.Select(figure).OfType<double>().Order().ToList();
        return pictures.Count > 0 ? pictures[(pictures.Count - 1) / 2] : 0;
    }

    private double Percentile(Func<FrameSample, double> figure, double share) =>
        frames.Select(figure).Order().ElementAt((int)((frames.Count - 1) * share));
}
