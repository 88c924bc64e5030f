/*
 * Culls spheres and boxes against planes taken from a matrix that carries points to clip space. Of
 * builds the planes once, and both Meets overloads then ask Reaches about each plane, stopping at
 * the first that the shape lies wholly behind. The test errs towards drawing: a shape outside near
 * a corner can still pass.
 */
namespace Engine;

/// <summary>The six planes that bound what a camera sees.</summary>
internal readonly struct Frustum
{
    /// <summary>
    /// Normals point inward with unit length, so a plane's dot with a point is its signed distance,
    /// negative outside.
    /// </summary>
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far) =>
        (_left, _right, _bottom, _top, _near, _far) = (left, right, bottom, top, near, far);

    /// <summary>
    /// Row vectors make clip x the dot with column 1 and w with column 4, so x &gt;= -w gives the
    /// left plane as their sum. Depth runs from 0 to w, hence near is column 3 alone.
    /// </summary>
    public static Frustum Of(Matrix4x4 m) => new(
        Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
        Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
        Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
        Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
        Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43)),
        Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43)));

    /// <summary>Whether a sphere lies at least partly inside.</summary>
    public bool Meets(Vector3 center, float radius) =>
        Reaches(_left, center, radius) && Reaches(_right, center, radius) && Reaches(_bottom, center, radius)
        && Reaches(_top, center, radius) && Reaches(_near, center, radius) && Reaches(_far, center, radius);

    /// <summary>Whether a box, upright in the world, lies at least partly inside.</summary>
    public bool Meets(Vector3 min, Vector3 max) =>
        Reaches(_left, min, max) && Reaches(_right, min, max) && Reaches(_bottom, min, max)
        && Reaches(_top, min, max) && Reaches(_near, min, max) && Reaches(_far, min, max);

    // The box's corner farthest along the plane's normal.
    private static bool Reaches(Plane plane, Vector3 min, Vector3 max) =>
        Plane.DotCoordinate(plane, new Vector3(
            plane.Normal.X >= 0 ? max.X : min.X, plane.Normal.Y >= 0 ? max.Y : min.Y, plane.Normal.Z >= 0 ? max.Z : min.Z)) >= 0;

    /// <summary>
    /// With radius 2, a centre 1.5 behind the plane passes (-1.5 &gt;= -2); one 2.5 behind fails.
    /// </summary>
    private static bool Reaches(Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;
}
