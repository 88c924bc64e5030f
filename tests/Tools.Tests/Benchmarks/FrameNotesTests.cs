/*
 * Checks the text file that frame notes leave behind. A frame lies between Begin and End, and
 * Write adds the frames noted since the previous Write as one numbered stretch. Both tests read
 * the file back by line and by tab-separated column.
 */
using System.Globalization;
using Engine;
using Tools.Benchmarks;

namespace Tools.Tests.Benchmarks;

public sealed class FrameNotesTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"frames-{Guid.NewGuid():N}.frames");

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void Each_stretch_is_written_after_its_frames_under_its_number_with_a_line_a_frame()
    {
        var notes = new FrameNotes(_path);
        Note(notes, new FrameSample(0.5, 4, 96, 12, Layers: 1.5, FilledLayers: 0.25));
        Note(notes, new FrameSample(0.2, 0.2, 32, 0, Layers: null));
        notes.Write();
        Note(notes, new FrameSample(0.3, 3, 0, 10, Layers: 1, FilledLayers: 1));
        notes.Write();

        var lines = File.ReadAllLines(_path);
        // A stretch takes its title, a heading line and a line a frame, so two frames put the next
        // title at index 4.
        Assert.Equal("# stretch 0: 2 frames", lines[0]);
        Assert.Equal("# stretch 1: 1 frames", lines[4]);
        string[] drew = lines[2].Split('\t'), still = lines[3].Split('\t');
        Assert.Equal(lines[1].Split('\t').Length, drew.Length);
        // Column 3 is derived: 4 in all less the 0.5 in column 1 gives 3.500.
        Assert.Equal(["0", "0.500", "3.500", "1", "12", "1.500", "0.250", "96"], Columns(drew, 0, 1, 3, 5, 6, 7, 8, 9));
        Assert.Equal(["1", "0", "0", "", ""], Columns(still, 0, 5, 6, 7, 8));
    }

    [Fact]
    public void A_collection_in_a_frame_is_noted_with_its_generation()
    {
        var notes = new FrameNotes(_path);
        notes.Begin();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        notes.End(new FrameSample(1, 1, 0, 0, Layers: null), ThreadClock.Seconds());
        Note(notes, new FrameSample(1, 1, 0, 0, Layers: null));
        notes.Write();

        var lines = File.ReadAllLines(_path);
        // Collecting generation 1 collects generation 0 too, so both columns count it; the runtime
        // may collect by itself as well, hence at least one.
        Assert.True(int.Parse(lines[2].Split('\t')[10], CultureInfo.InvariantCulture) >= 1);
        Assert.True(int.Parse(lines[2].Split('\t')[11], CultureInfo.InvariantCulture) >= 1);
    }

    private static void Note(FrameNotes notes, FrameSample sample)
    {
        notes.Begin();
        notes.End(sample, ThreadClock.Seconds());
    }

    private static string[] Columns(string[] line, params int[] columns) => [.. columns.Select(column => line[column])];
}
