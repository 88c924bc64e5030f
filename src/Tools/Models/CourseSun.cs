using System.Numerics;
using Engine;
using SkiaSharp;
using Tools.Art;

namespace Tools.Models;

/// <summary>The course's sun: its angles as a node's rotation, its colour as RRGGBB and its strength.</summary>
internal sealed record CourseSun(float[] Angles, string Colour, float Intensity)
{
    /// <summary>The way the sunlight travels, downward.</summary>
    public Vector3 Direction => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotations.FromDegrees(new Vector3(Angles[0], Angles[1], 0))));

    /// <summary>Its light in each colour.</summary>
    public Vector3 Light
    {
        get
        {
            var colour = Engine.Color.Parse(Colour);
            return new Vector3(colour.R, colour.G, colour.B) * Intensity;
        }
    }
}
