using System.Globalization;
using System.Runtime;
using Engine;

namespace Tools.Benchmarks;

/// <summary>
/// What each recorded frame did, written to a file when asked (<c>./dev bench NAME --frames DIR</c>): its step and its
/// picture, the calling thread's processor time in each, whether it drew and how much, what it allocated, the
/// collections that ran in it with their pauses and what they kept, and the methods compiled meanwhile. The figures a
/// benchmark prints are the same with or without it: the notes are taken only where asked, and written after the
/// frames.
/// </summary>
internal sealed class FrameNotes(string path)
{
    private const double Megabyte = 1024 * 1024;

    private static readonly string[] Columns =
    [
        "frame", "step_ms", "step_cpu_ms", "picture_ms", "picture_cpu_ms", "drew", "calls", "layers", "filled", "bytes",
        "gc_gen", "gcs", "pause_ms", "promoted_mb", "compiled",
    ];

    private readonly List<Note> _notes = [];
    private int _stretch;
    private Before _before;

    /// <summary>Reads what the frame is measured against; before its step.</summary>
    public void Begin() => _before = new Before(
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration(),
        JitInfo.GetCompiledMethodCount());

    /// <summary>Notes the frame just measured; the picture's processor time is read now, after it.</summary>
    public void End(FrameSample sample, double? pictureBeganCpuSeconds)
    {
        double? pictureCpu = ThreadClock.Seconds() - pictureBeganCpuSeconds;
        int gen = GC.CollectionCount(2) > _before.Gen2 ? 2 : GC.CollectionCount(1) > _before.Gen1 ? 1
            : GC.CollectionCount(0) > _before.Gen0 ? 0 : -1;
        int collections = GC.CollectionCount(0) - _before.Gen0;

        // Asked only after a collection: the answer is an allocation of its own.
        double promoted = gen >= 0 ? GC.GetGCMemoryInfo(GCKind.Any).PromotedBytes / Megabyte : 0;
        _notes.Add(new Note(
            sample, pictureCpu * 1000, gen, collections, (GC.GetTotalPauseDuration() - _before.Pause).TotalMilliseconds,
            promoted, JitInfo.GetCompiledMethodCount() - _before.Compiled));
    }

    /// <summary>Appends the frames noted since the last call as one stretch, numbered in the order recorded.</summary>
    public void Write()
    {
        var lines = new List<string>(_notes.Count + 2)
        {
            $"# stretch {_stretch++}: {_notes.Count} frames",
            string.Join('\t', Columns),
        };
        for (int i = 0; i < _notes.Count; i++)
            lines.Add(_notes[i].Line(i));

        File.AppendAllLines(path, lines);
        _notes.Clear();
    }

    private readonly record struct Before(int Gen0, int Gen1, int Gen2, TimeSpan Pause, long Compiled);

    private readonly record struct Note(
        FrameSample Sample, double? PictureCpuMs, int Gen, int Collections, double PauseMs, double PromotedMb,
        long Compiled)
    {
        public string Line(int frame)
        {
            var s = Sample;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{frame}\t{s.LogicMs:0.000}\t{s.LogicCpuMs:0.000}\t{s.TotalMs - s.LogicMs:0.000}\t" +
                $"{PictureCpuMs:0.000}\t" +
                $"{(s.Layers != null ? 1 : 0)}\t{s.DrawCalls}\t{s.Layers:0.000}\t{s.FilledLayers:0.000}\t{s.Bytes}\t" +
                $"{(Gen >= 0 ? Gen.ToString(CultureInfo.InvariantCulture) : "-")}\t{Collections}\t{PauseMs:0.0}\t" +
                $"{PromotedMb:0.0}\t{Compiled}");
        }
    }
}
