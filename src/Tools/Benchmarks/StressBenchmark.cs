/*
 * Measures a crowded scene through the engine and reports allocated bytes per frame, the median
 * frame time and its ratio to direct drawing. Measure starts an empty client and lets Populate
 * fill a stage, then takes the allocation figure before any direct drawing exists. The recorded
 * loop then adds one direct time per round to a list, which the ratio reads once recording is
 * over.
 */
using System.Numerics;
using Engine;
using Widgets;

namespace Tools.Benchmarks;

/// <summary>500 tweened sprites and 60 labels through the engine, against the same quads sent straight to MonoGame.</summary>
public sealed class StressBenchmark : Benchmark
{
    private const int Sprites = 500;
    private const int Labels = 60;
    private const int SpritePixels = 128;
    private const int Rounds = 600;

    public override void Measure(Bench bench)
    {
        using var rig = bench.NewRig();
        rig.StartEmptyClient();
        Populate(new Node("Camera").Add<StageCamera>().Node);
        bench.Report("stress.alloc_bytes", bench.Frames(rig).BytesPerFrame, atMost: 64);

        // Frame by frame in turn, so that whatever else the machine does weighs on both alike.
        var renderer = bench.Window.Renderer;
        using var direct = new DirectDrawing(renderer);
        var directMs = new List<double>();
        var engine = bench.Record(rig, () =>
        {
            // The step comes before the copy, so that each direct drawing follows the engine frame
            // of its own round.
            for (int round = 0; round < Rounds; round++)
            {
                rig.Step();
                direct.CopyFrame();
                directMs.Add(Bench.Milliseconds(() => renderer.DrawToCompletion(direct.Draw)));
            }
        });
        bench.Report("stress.frame_ms", engine.MedianMs);
        // With 600 times in ascending order, index 300 is the upper of the two middle ones. The
        // limit of 1.2 lets the engine take a fifth longer than direct drawing.
        bench.Report("stress.ratio", engine.MedianMs / directMs.Order().ElementAt(Rounds / 2), atMost: 1.2);
    }

    private static void Populate(Node stage)
    {
        // The fixed seed repeats positions and durations from run to run. An extra draw anywhere
        // shifts every value after it and so changes the scene measured.
        var random = new Random(1);
        var bitmap = new Bitmap(SpritePixels, SpritePixels);
        Array.Fill(bitmap.Pixels, (byte)0xC0);
        var texture = Texture.FromBitmap("tile", bitmap, scale: 2);
        var atlas = new Atlas([new AtlasSprite("tile", texture, new Rect(0, 0, 1, 1), texture.Size, default, default)]);
        for (int i = 0; i < Sprites; i++)
        {
            var sprite = new Node("Sprite", stage).Add<Sprite>();
            sprite.Atlas = atlas;
            sprite.SpriteName = "tile";
            var tween = sprite.Node.Add<MoveTween>();
            tween.From = Anywhere();
            tween.To = Anywhere();
            // Between 1 and just under 2, so the tweens do not all turn at the same moment.
            tween.Duration = 1 + random.NextSingle();
            tween.Style = TweenStyle.PingPong;
            tween.Enabled = true;
        }

        for (int i = 0; i < Labels; i++)
            new Node("Label", stage) { At = Anywhere() }.Add<Label>().Text = $"玉燈籠 Lantern {i}";

        Vector2 Anywhere() => new(random.Next(-580, 580), random.Next(-320, 320));
    }
}
