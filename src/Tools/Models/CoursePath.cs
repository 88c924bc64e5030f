using System.Numerics;
namespace Tools.Models;

/// <summary>
/// The middle line of the oval, measured from the start of the home straight: up the home straight along +z at
/// x = -radius, round the far bend, down the back straight, round the near bend. The inner rail lies to each point's
/// <see cref="Side"/>.
/// </summary>
internal sealed class CoursePath(float straight, float radius)
{
    public float Straight => straight;

    public float Bend => MathF.PI * radius;

    public float Lap => (2 * straight) + (2 * Bend);

    /// <summary>Where the back straight begins.</summary>
    public float BackStraight => straight + Bend;

    /// <summary>Where the near bend, into the home straight, begins.</summary>
    public float NearBend => (2 * straight) + Bend;

    public bool IsBend(float s)
    {
        s = Wrap(s);
        return (s > straight && s < BackStraight) || s > NearBend;
    }

    public Vector3 At(float s)
    {
        s = Wrap(s);
        float half = straight / 2;
        if (s <= straight)
            return new Vector3(-radius, 0, -half + s);
        if (s <= BackStraight)
        {
            float angle = (s - straight) / radius;
            return new Vector3(-radius * MathF.Cos(angle), 0, half + (radius * MathF.Sin(angle)));
        }

        if (s <= NearBend)
            return new Vector3(radius, 0, half - (s - BackStraight));

        float turn = (s - NearBend) / radius;
        return new Vector3(radius * MathF.Cos(turn), 0, -half - (radius * MathF.Sin(turn)));
    }

    public Vector3 Heading(float s) => Vector3.Normalize(At(s + 0.05f) - At(s - 0.05f));

    /// <summary>Toward the inner rail: a node facing along the path has it on its +x.</summary>
    public Vector3 Side(float s) => Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Heading(s)));

    /// <summary>Where a z of the back straight lies along the path.</summary>
    public float OnBackStraight(float z) => BackStraight + (straight / 2) - z;

    /// <summary>Where a z of the home straight lies along the path, on the next lap.</summary>
    public float OnHomeStraight(float z) => Lap + (straight / 2) + z;

    private float Wrap(float s) => ((s % Lap) + Lap) % Lap;
}
