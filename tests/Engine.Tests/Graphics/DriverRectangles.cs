namespace Engine.Tests.Graphics;

internal static class DriverRectangles
{
    /// <summary>
    /// Whether the software driver takes a quad for a rectangle: corners that share x and y, and texture places that
    /// change by the very same amounts along opposite sides.
    /// </summary>
    public static bool IsUprightToTheBit(Vertex[] q)
    {
        var (a, b, c, d) = (q[0].Position, q[1].Position, q[2].Position, q[3].Position);
        bool sides = (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y) ||
            (a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X);
        return sides && q[0].Uv - q[3].Uv == q[1].Uv - q[2].Uv && q[0].Uv - q[1].Uv == q[3].Uv - q[2].Uv;
    }
}
