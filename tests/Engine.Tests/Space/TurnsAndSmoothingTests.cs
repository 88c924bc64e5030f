/*
 * Checks the turning and smoothing helpers by the properties of their results, within small
 * tolerances. The turn tests apply a rotation to the axes or read it back in degrees. The damping
 * test feeds each result and its velocity into the next call, as a frame loop would. No test
 * shares state with another.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TurnsAndSmoothingTests
{
    public static TheoryData<float, float, float> Directions => new()
    {
        { 0, 0, 1 },
        { 1, 0, 0 },
        { -1, 0, -1 },
        { 0, 1, 0 },
        { 0.3f, -2, 5 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void ALookTurnsTheForwardAxisOntoTheDirectionAndKeepsUpAbove(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var turn = Rotations.Look(direction);

        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        Assert.True(Vector3.Distance(direction, forward) < 1e-4f, $"{forward} for {direction}");
        // For the direction straight up, the turned up axis lies level and the product is 0, so
        // the bound has to include 0.
        Assert.True(Vector3.Dot(up, Vector3.UnitY) >= 0);
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
    }

    [Theory]
    [InlineData(0.5f, 1f / 60)]
    [InlineData(3f, 1f / 60)]
    [InlineData(0.5f, 0.3f)]
    public void DampingApproachesWithoutPassingTheTarget(float smoothTime, float frame)
    {
        float value = 0, velocity = 0;
        var point = Vector3.Zero;
        var pointVelocity = Vector3.Zero;
        var target = new Vector3(10, 0, -4);
        // Eight smooth times must be enough to arrive. In the last case a frame of 0.3 is over
        // half the smooth time, which tries the damping with coarse steps.
        for (float time = 0; time < smoothTime * 8; time += frame)
        {
            value = Smoothing.Damp(value, 10, ref velocity, smoothTime, frame);
            point = Smoothing.Damp(point, target, ref pointVelocity, smoothTime, frame);
            Assert.InRange(value, 0, 10);
            // The product turns negative once the point passes the target along its line from the
            // origin; the margin allows for rounding.
            Assert.True(Vector3.Dot(target - point, target) >= -1e-3f);
        }

        Assert.Equal(10, value, 0.05f);
        Assert.True(Vector3.Distance(point, target) < 0.05f);
    }

    [Fact]
    public void AVectorSlerpTurnsTheDirectionAndBlendsTheLength()
    {
        var halfway = Smoothing.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 0.5f);

        // Halfway between lengths 2 and 4 is 3, and equal X and Z mean a turn of 45 out of 90
        // degrees.
        Assert.Equal(3, halfway.Length(), 1e-4f);
        Assert.Equal(halfway.X, halfway.Z, 1e-4f);
        // An amount of 7 stops at the end value, as 1 would.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), Smoothing.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 7)) < 1e-5f);
        // Between opposite vectors a straight blend would pass through zero; the length has to
        // stay 4.
        Assert.Equal(4, Smoothing.Slerp(new Vector3(4, 0, 0), new Vector3(-4, 0, 0), 0.5f).Length(), 1e-4f);
    }

    [Fact]
    public void ARotationSlerpGoesTheShorterWayAndStopsAtItsTargetHoweverFarItIsPushed()
    {
        var quarter = Rotations.FromDegrees(new Vector3(0, 90, 0));

        Assert.Equal(45, Rotations.ToDegrees(Rotations.Slerp(Quaternion.Identity, quarter, 0.5f)).Y, 1e-3f);
        // A negated quaternion is the same rotation, but blended as it stands it would go the long
        // way, 270 degrees, and give 135 at the half instead of -45.
        Assert.Equal(-45, Rotations.ToDegrees(Rotations.Slerp(Quaternion.Identity, Quaternion.Negate(Rotations.FromDegrees(new Vector3(0, -90, 0))), 0.5f)).Y, 1e-3f);
        Assert.Equal(90, Rotations.ToDegrees(Rotations.Slerp(Quaternion.Identity, quarter, 7)).Y, 1e-3f);
        Assert.Equal(0, Rotations.ToDegrees(Rotations.Slerp(Quaternion.Identity, quarter, -1)).Y, 1e-3f);
    }
}
