/*
 * Computes the horse's animation as keyed tracks from small tables of sine swings. All fills one
 * table for the stride and one for standing, and Faster derives the gallops from the stride. Clip
 * samples each table into a motion, one track per swing, addressed by the bone's path. Names,
 * paths and rest heights come from HorseModel, so renaming a bone there must be matched here.
 * Figures writes each gait out as a controller state and a clip.
 */
using System.Numerics;
using System.Globalization;
using Widgets;

namespace Tools.Models;

/// <summary>
/// The horse's clips: standing, the canter that "Run" holds, a lean into the bends, and two bursts of gallop that
/// fall back into the canter. Each joint swings on a sine, sampled eight times a stride with its slopes.
/// </summary>
internal static class HorseGaits
{
    /// <summary>
    /// Phase is a fraction of a cycle, added before Harmonic multiplies, so a larger phase peaks
    /// earlier.
    /// </summary>
    private sealed record Swing(string Bone, string Channel, float Base, float Amplitude, float Phase, float Harmonic = 1);

    /// <summary>The gaits as the states of the horse's controller, each with the motion that the horse's own clip gives.</summary>
    public static IReadOnlyList<Gait> All()
    {
        float hip = HorseModel.Bones[0].At.Y;
        // Y swings round a height relative to the parent bone, hence the rider's 1.5 - 1.2 + 0.02
        // = 0.32. Lower legs have amplitude equal to their base's size, so HindL2 runs from -44 to
        // 0.
        Swing[] stride =
        [
            new("HindL", "AngleX", 4, 30, 0),
            new("HindR", "AngleX", 4, 30, 0.08f),
            new("ForeL", "AngleX", -4, 34, 0.5f),
            new("ForeR", "AngleX", -4, 34, 0.58f),
            new("HindL2", "AngleX", -22, 22, 0.25f),
            new("HindR2", "AngleX", -22, 22, 0.33f),
            new("ForeL2", "AngleX", 24, 24, 0.8f),
            new("ForeR2", "AngleX", 24, 24, 0.88f),
            new("Bip001", "Y", hip + 0.04f, 0.06f, 0.1f),
            new("Bip001", "AngleX", 0, 4, 0.35f),
            new("Bip001 Neck", "AngleX", 0, 7, 0.6f),
            new("Bip001 Head", "AngleX", 0, 4, 0.7f),
            new("Tail", "AngleX", 10, 9, 0.2f),
            new("Rider", "AngleX", -8, 3, 0.1f),
            new("Rider", "Y", HorseModel.Bones[HorseModel.BoneIndex("Rider")].At.Y - HorseModel.Bones[HorseModel.BoneIndex("Bip001 Spine1")].At.Y + 0.02f, 0.04f, 0.6f),
        ];
        Swing[] breathing =
        [
            new("Bip001 Neck", "AngleX", 2, 2, 0),
            new("Bip001 Head", "AngleX", 0, 3, 0.3f),
            new("Tail", "AngleX", 4, 4, 0.5f),
            new("Bip001", "Y", hip, 0.008f, 0),
        ];

        // Next must name another state here. Run_02's tiny AngleZ amplitude holds the lean at
        // about -6 throughout.
        return
        [
            new("Idle", IsDefault: true, Loop: true, Next: "", Clip("Idle", breathing, period: 3, cycles: 1)),
            new("Run", IsDefault: false, Loop: true, Next: "", Clip("Run", stride, period: 0.48f, cycles: 1)),
            new("Run_02", IsDefault: false, Loop: false, Next: "Run", Clip("Run_02", [.. stride, new("Bip001", "AngleZ", -6, 0.01f, 0)], period: 0.48f, cycles: 5)),
            new("Gallop", IsDefault: false, Loop: false, Next: "Run", Clip("Gallop", Faster(stride, 1.2f), period: 0.4f, cycles: 6)),
            new("Gallop2", IsDefault: false, Loop: false, Next: "Run", Clip("Gallop2", Faster(stride, 1.3f), period: 0.36f, cycles: 7)),
        ];
    }

    /// <summary>
    /// Heights keep their amplitude; only angles widen, so a hind leg's 30 becomes 36 at 1.2.
    /// </summary>
    private static Swing[] Faster(Swing[] stride, float reach) =>
        [.. stride.Select(swing => swing.Channel == "Y" ? swing : swing with { Amplitude = swing.Amplitude * reach })];

    private static ClipMotion Clip(string name, Swing[] swings, float period, int cycles)
    {
        const int Samples = 8;
        var motion = new ClipMotion { Name = name };
        foreach (var swing in swings)
        {
            var keys = new List<string>();
            // The inclusive end repeats the first pose after whole cycles, so a loop closes: one
            // cycle gives nine keys.
            for (int i = 0; i <= Samples * cycles; i++)
            {
                float t = i * period / Samples;
                float angle = MathF.Tau * ((t / period) + swing.Phase) * swing.Harmonic;
                float value = swing.Base + (swing.Amplitude * MathF.Sin(angle));
                // The sine's derivative over time: HindL in Run starts at 4 with slope 30 * tau /
                // 0.48, about 392.7.
                float slope = swing.Amplitude * MathF.Cos(angle) * MathF.Tau * swing.Harmonic / period;
                keys.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.####},{value:0.####},{slope:0.###},{slope:0.###}"));
            }

            // An unknown bone gives index -1 and throws here, as does an unknown channel name.
            motion.Tracks.Add(new ClipPath
            {
                Path = HorseModel.BonePaths[HorseModel.BoneIndex(swing.Bone)],
                Channel = Enum.Parse<ClipChannel>(swing.Channel),
                Keys = string.Join(';', keys),
            });
        }

        return motion;
    }
}
