using System.Globalization;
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

    // The yardstick is drawn in stretches between the measured frames, so that both meet the same load on the machine.
    private const int Stretches = 10;

    private readonly List<string> _misses = [];
    private readonly Texture _floorPicture;
    private readonly DrawList _floor = new();
    private readonly Action _drawFloor;
    private readonly FrameNotes? _notes;

    /// <param name="framesFile">Where each recorded frame is noted (<see cref="FrameNotes"/>), if anywhere.</param>
    internal Bench(NativeWindow window, string? framesFile = null)
    {
        Window = window;
        _notes = framesFile != null ? new FrameNotes(framesFile) : null;

        // Every frame of a benchmark's rigs is drawn after the world's step, as the window draws its own within it.
        window.Renderer.DrawsAfterEachFrame = true;
        _drawFloor = () => window.Renderer.DrawToCompletion(() => window.Renderer.Draw(_floor));
        using var rig = NewRig();
        ShowFullScreenPicture(rig);

        // A picture file, as the game's backgrounds are, so that once the renderer has its copy the yardstick holds
        // no other in the process whose memory the benchmarks read.
        _floorPicture = Texture.FromPng("floor", Device.Get<IImageCodec>().EncodePng(FullScreenBitmap()));
        Record(rig, () => Run(rig, WarmUpFrames));
        var floor = new List<double>();
        DrawFloor(floor, MeasuredFrames);
        floor.Sort();
        Report("frame.floor_ms", floor[floor.Count / 2]);
    }

    public NativeWindow Window { get; }

    internal IReadOnlyList<string> Misses => _misses;

    /// <summary>How many real milliseconds something takes.</summary>
    public static double Milliseconds(Action work)
    {
        long start = TimeProvider.System.GetTimestamp();
        work();
        return TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// A rig that runs at 60 frames a second, draws each frame as the player's window does, so that what only takes a
    /// click once it has been seen on the screen takes it, and plays its sound to the device, whose clips the process
    /// then holds decoded as the player's does. Dispose it before making another.
    /// </summary>
    public Rig NewRig() =>
        new(Window) { FrameLength = TimeSpan.FromSeconds(1.0 / 60), FrameRunner = Drawn, Sound = true };

    /// <summary>Prints a figure, and notes it if it is outside its target.</summary>
    public void Report(string name, double value, double atMost = double.PositiveInfinity, double atLeast = double.NegativeInfinity)
    {
        Console.WriteLine($"{name} {value:0.###}");
        if (value > atMost)
            _misses.Add($"{name} is above {atMost}");
        if (value < atLeast)
            _misses.Add($"{name} is below {atLeast}");
    }

    /// <summary>
    /// Measures whatever the rig shows now, for five seconds of game time after two of warming up, and the yardstick
    /// beside it: as many frames of one full-screen picture, drawn in stretches between them. Asked to, it then
    /// measures five seconds more with every picture drawn whole, without the ground of still quads that the window
    /// keeps (<see cref="FrameLog.Whole"/>), for the figures as they were before it.
    /// </summary>
    public FrameLog Frames(Rig rig, bool alsoWhole = false)
    {
        var frames = Measure(rig, WarmUpFrames);
        if (!alsoWhole)
            return frames;

        Window.Renderer.KeepsGround = false;
        var whole = Measure(rig, warmUp: 0);
        Window.Renderer.KeepsGround = true;
        return new FrameLog(frames.Samples)
        {
            FloorMs = frames.FloorMs,
            ThreadMs = frames.ThreadMs,
            FloorThreadMs = frames.FloorThreadMs,
            Whole = whole,
        };
    }

    private FrameLog Measure(Rig rig, int warmUp)
    {
        var floor = new List<double>();
        var times = new StretchTimes();
        if (warmUp > 0)
            Record(rig, () => RunBesideFloor(rig, warmUp, floor, times));

        floor.Clear();
        times = new StretchTimes();
        var frames = Record(rig, () => RunBesideFloor(rig, MeasuredFrames, floor, times));
        floor.Sort();
        return new FrameLog(frames.Samples)
        {
            FloorMs = floor[floor.Count / 2],
            ThreadMs = times.Known ? Per(times.Frames, MeasuredFrames) : null,
            FloorThreadMs = times.Known ? Per(times.Floor, MeasuredFrames) : null,
        };
    }

    private static ThreadTimes Per(ThreadTimes total, int frames) => total / frames;

    /// <summary>Draws and measures every frame that passes while <paramref name="play"/> runs.</summary>
    public FrameLog Record(Rig rig, Action play)
    {
        var samples = new List<FrameSample>();
        var renderer = Window.Renderer;
        // As the window draws, by the same code into a target laid out as the window's picture: nothing when the
        // picture is the one shown, and not before its textures are ready. Only the window's swap is not in it, nor in
        // the yardstick.
        bool drew = false;
        Action draw = () => drew = renderer.Refresh();
        Action finish = () => renderer.DrawToCompletion(draw);
        var notes = _notes;
        rig.FrameRunner = step =>
        {
            notes?.Begin();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double? began = ThreadClock.Seconds();
            double logic = Milliseconds(step);
            double? ended = ThreadClock.Seconds();
            double total = logic + Milliseconds(finish);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            // The renderer's counts are those of the last picture it drew, which may be an earlier frame's or the
            // yardstick's: a frame that drew nothing sent no calls and covered no pixels.
            double screen = (double)Screen.Width * Screen.Height;
            double? layers = drew ? renderer.CoveredPixels / screen : null;
            double? filled = drew ? renderer.FilledPixels / screen : null;
            int calls = drew ? renderer.DrawCalls : 0;
            samples.Add(new FrameSample(logic, total, allocated, calls, layers, filled, (ended - began) * 1000));
            notes?.End(samples[^1], ended);
        };
        play();
        rig.FrameRunner = Drawn;
        notes?.Write();
        return new FrameLog(samples);
    }

    // A frame between the measured ones, drawn but not timed.
    private void Drawn(Action step)
    {
        step();
        var renderer = Window.Renderer;
        renderer.DrawToCompletion(() => renderer.Refresh());
    }

    /// <summary>
    /// The memory that the process holds: its resident size, and what a busy machine has moved out of it to swap,
    /// which is still the process's own and would otherwise make it look smaller.
    /// </summary>
    public static long HeldBytes()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return Environment.WorkingSet;

        long kibibytes = 0;
        foreach (string line in File.ReadLines(Status))
        {
            var fields = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (fields is ["VmRSS:" or "VmSwap:", var amount, ..])
                kibibytes += long.Parse(amount, CultureInfo.InvariantCulture);
        }

        return kibibytes > 0 ? kibibytes * 1024 : Environment.WorkingSet;
    }

    /// <summary>
    /// Prints the processor time that a frame of these cost the calling thread and the driver's raster threads, and
    /// that a picture of the yardstick cost them between these frames; nothing where the kernel does not tell it. Where
    /// the driver runs the calls on a thread of its own, that thread's time is printed beside them: the calling
    /// thread's no longer holds the driver's work.
    /// </summary>
    public void ReportThreads(string screen, FrameLog frames)
    {
        if (frames.ThreadMs is not { } frame || frames.FloorThreadMs is not { } floor)
            return;

        Report($"{screen}.calling_cpu_ms", frame.CallingMs);
        Report($"{screen}.raster_cpu_ms", frame.RasterMs);
        Report($"{screen}.floor_calling_cpu_ms", floor.CallingMs);
        Report($"{screen}.floor_raster_cpu_ms", floor.RasterMs);
        if (frame.DriverMs > 0 || floor.DriverMs > 0)
        {
            Report($"{screen}.driver_thread_cpu_ms", frame.DriverMs);
            Report($"{screen}.floor_driver_thread_cpu_ms", floor.DriverMs);
        }
    }

    /// <summary>
    /// Prints what the frames cost where each picture was drawn whole (<see cref="Frames"/>, asked to): over the
    /// yardstick, and the threads' times a frame.
    /// </summary>
    public void ReportWhole(string screen, FrameLog frames)
    {
        if (frames.Whole is not { } whole)
            return;

        Report($"{screen}.whole_ratio", whole.Drawn.MedianMs / whole.FloorMs);
        Report($"{screen}.whole_draw_calls", whole.DrawCalls);
        if (whole.ThreadMs is { } frame)
        {
            Report($"{screen}.whole_calling_cpu_ms", frame.CallingMs);
            Report($"{screen}.whole_raster_cpu_ms", frame.RasterMs);
        }
    }

    /// <summary>The yardstick's median frame, drawn now, for figures taken over a journey rather than a screen.</summary>
    public double FloorMs()
    {
        var floor = new List<double>();
        DrawFloor(floor, MeasuredFrames / Stretches);
        floor.Sort();
        return floor[floor.Count / 2];
    }

    private static void Run(Rig rig, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            rig.Step();
    }

    private void RunBesideFloor(Rig rig, int frames, List<double> floor, StretchTimes times)
    {
        for (int stretch = 0; stretch < Stretches; stretch++)
        {
            var start = ThreadTimes.Now();
            Run(rig, frames / Stretches);
            var between = ThreadTimes.Now();
            DrawFloor(floor, frames / Stretches);
            times.Add(start, between, ThreadTimes.Now());
        }
    }

    // The threads' times over the measured stretches and over the yardstick's between them.
    private sealed class StretchTimes
    {
        public bool Known { get; private set; } = true;

        public ThreadTimes Frames { get; private set; }

        public ThreadTimes Floor { get; private set; }

        public void Add(ThreadTimes? start, ThreadTimes? between, ThreadTimes? end)
        {
            if (start is not { } a || between is not { } b || end is not { } c)
            {
                Known = false;
                return;
            }

            (Frames, Floor) = (Frames + (b - a), Floor + (c - b));
        }
    }

    private void DrawFloor(List<double> times, int frames)
    {
        _floor.Begin(Screen.Width, Screen.Height);
        _floor.Add(_floorPicture, new Rect(0, 0, Screen.Width, Screen.Height), Painter.WholeTexture, Color.White);
        for (int frame = 0; frame < frames; frame++)
            times.Add(Milliseconds(_drawFloor));
    }

    // As large as the game's own backgrounds, which are packed at twice the design size.
    private static Bitmap FullScreenBitmap()
    {
        var bitmap = new Bitmap(Screen.DesignWidth * 2, Screen.DesignHeight * 2);
        Array.Fill(bitmap.Pixels, byte.MaxValue);
        return bitmap;
    }

    private static void ShowFullScreenPicture(Rig rig)
    {
        rig.StartEmptyClient();
        var picture = new Node("Picture", new Node("Camera").Add<StageCamera>().Node).Add<Picture>();
        picture.Texture = Texture.FromBitmap("floor", FullScreenBitmap());
        picture.Size = UiSpace.DesignSize;
    }
}
