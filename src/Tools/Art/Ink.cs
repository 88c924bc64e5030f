using System.Numerics;
using Engine;
using SkiaSharp;

namespace Tools.Art;

/// <summary>What a sprite keeps of its picture, in its texels: see <see cref="AtlasComposer.Ink"/>.</summary>
internal readonly record struct Ink(
    SKRectI Inked, (Vector2[] Corners, ushort[] Triangles)? Fan, SKRectI? Middle, (float Reach, int Margin)? Round,
    (int[] Edges, int[] Lefts, int[] Rights)? Bands);
