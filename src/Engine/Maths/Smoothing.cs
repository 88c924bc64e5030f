namespace Engine;

/// <summary>
/// Critically damped smoothing: a value follows its target without overshoot, arriving in about
/// <c>smoothTime</c> seconds. The caller keeps the velocity between frames.
/// </summary>
public static class Smoothing
{
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var (omega, decay) = Spring(smoothTime, delta);
        float change = current - target;
        float temp = (velocity + (omega * change)) * delta;
        velocity = (velocity - (omega * temp)) * decay;
        float result = target + ((change + temp) * decay);

        // Never past the target: a long frame would otherwise overshoot it.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = delta > 0 ? (result - target) / delta : 0;
        }

        return result;
    }

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
    {
        var (omega, decay) = Spring(smoothTime, delta);
        var change = current - target;
        var temp = (velocity + (omega * change)) * delta;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = Vector3.Zero;
        }

        return result;
    }

    // The spring's stiffness, and how much of the gap is left after the frame: a close fit of its exact decay.
    private static (float Omega, float Decay) Spring(float smoothTime, float delta)
    {
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * delta;
        return (omega, 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x)));
    }

    /// <summary>
    /// Turns <paramref name="from"/> toward <paramref name="to"/> by the share <paramref name="amount"/> (clamped to 0..1)
    /// of the angle between them, and moves its length by the same share.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vector3.Lerp(from, to, amount);

        var a = from / fromLength;
        var b = to / toLength;
        float cos = Math.Clamp(Vector3.Dot(a, b), -1, 1);
        float angle = MathF.Acos(cos);
        float length = fromLength + ((toLength - fromLength) * amount);
        if (angle < 1e-5f)
            return Vector3.Lerp(a, b, amount) * length;

        // Opposite directions have no plane of their own: turn about any axis across them.
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-10f)
            axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * amount);
        return Vector3.Transform(a, turn) * length;
    }
}
