namespace Tools.Benchmarks;

/// <summary>What one frame cost.</summary>
/// <param name="LogicMs">Running the game and gathering its quads.</param>
/// <param name="TotalMs">That, and drawing them to the last pixel.</param>
/// <param name="Bytes">Allocated on the main thread.</param>
/// <param name="DrawCalls">Sent to the graphics library.</param>
/// <param name="Layers">The pixels its quads covered, in screens; null for a frame that drew nothing.</param>
/// <param name="FilledLayers">
/// The pixels that its quads were drawn over, in screens: less than <paramref name="Layers"/> by what the ground of
/// still quads held, and more in a frame that drew the ground again.
/// </param>
/// <param name="LogicCpuMs">
/// The processor time of <paramref name="LogicMs"/>; null where the system does not tell it.
/// </param>
public readonly record struct FrameSample(
    double LogicMs, double TotalMs, long Bytes, int DrawCalls, double? Layers, double? FilledLayers = null,
    double? LogicCpuMs = null);
