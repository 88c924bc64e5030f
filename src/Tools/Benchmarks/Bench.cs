using Desktop.Windowing;
using Engine;
using Tools.Driving;
using Widgets;

namespace Tools.Benchmarks;

/// <summary>What benchmarks measure with: rigs in the real renderer, frame timing, and the report.</summary>
public sealed class Bench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    private readonly List<string> _misses = [];

    internal Bench(NativeWindow window)
    {
        Window = window;
        using var rig = NewRig();
        ShowFullScreenPicture(rig);
        FloorMs = Frames(rig).MedianMs;
        Report("frame.floor_ms", FloorMs);
    }

    public NativeWindow Window { get; }

    /// <summary>The yardstick: a frame that is one full-screen picture.</summary>
    public double FloorMs { get; }

    internal IReadOnlyList<string> Misses => _misses;

    /// <summary>How many real milliseconds something takes.</summary>
    public static double Milliseconds(Action work)
    {
        long start = TimeProvider.System.GetTimestamp();
        work();
        return TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A rig that runs at 60 frames a second. Dispose it before making another.</summary>
    public Rig NewRig() => new(Window) { FrameLength = TimeSpan.FromSeconds(1.0 / 60) };

    /// <summary>Prints a figure, and notes it if it is above its target.</summary>
    public void Report(string name, double value, double atMost = double.PositiveInfinity)
    {
        Console.WriteLine($"{name} {value:0.###}");
        if (value > atMost)
            _misses.Add($"{name} is above {atMost}");
    }

    /// <summary>Measures whatever the rig shows now, for five seconds of game time after two of warming up.</summary>
    public FrameLog Frames(Rig rig)
    {
        Record(rig, () => Run(rig, WarmUpFrames));
        return Record(rig, () => Run(rig, MeasuredFrames));
    }

    /// <summary>Draws and measures every frame that passes while <paramref name="play"/> runs.</summary>
    public FrameLog Record(Rig rig, Action play)
    {
        var samples = new List<FrameSample>();
        var renderer = Window.Renderer;
        Action draw = renderer.DrawComposed;
        Action finish = () => renderer.DrawToCompletion(draw);
        rig.FrameRunner = step =>
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double logic = Milliseconds(step);
            double total = logic + Milliseconds(finish);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            samples.Add(new FrameSample(logic, total, allocated, renderer.DrawCalls));
        };
        play();
        rig.FrameRunner = null;
        return new FrameLog(samples);
    }

    private static void Run(Rig rig, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            rig.Step();
    }

    // As large as the game's own backgrounds, which are packed at twice the design size.
    private static void ShowFullScreenPicture(Rig rig)
    {
        rig.StartEmptyClient();
        var bitmap = new Bitmap(Screen.DesignWidth * 2, Screen.DesignHeight * 2);
        Array.Fill(bitmap.Pixels, byte.MaxValue);
        var picture = new Node("Picture", new Node("Camera").Add<StageCamera>().Node).Add<Picture>();
        picture.Texture = Texture.FromBitmap("floor", bitmap);
        picture.Size = UiSpace.DesignSize;
    }
}
