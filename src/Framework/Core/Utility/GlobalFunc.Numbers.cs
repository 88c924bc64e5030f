namespace Game.Core;

public static partial class GlobalFunc
{
    /// <summary>The value kept within bounds; should they cross, the maximum wins.</summary>
    public static float URANGE(float minimum, float value, float maximum) => Math.Min(maximum, Math.Max(minimum, value));

    public static int URANGE(int minimum, int value, int maximum) => Math.Min(maximum, Math.Max(minimum, value));

    public static float AngleToRadians(float degrees) => float.DegreesToRadians(degrees);

    /// <summary>The direction from one point to another in the x-y plane, in degrees from 0 up to 360.</summary>
    public static float CountAngle(Vector3 from, Vector3 to)
    {
        var degrees = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }

    /// <summary>Rounds the value as it prints, with seven digits, and halves away from zero.</summary>
    public static float g_Round(float value) =>
        (float)Math.Round(double.Parse(value.ToString("G7")), MidpointRounding.AwayFromZero);

    /// <summary>One group of so many bits of a word; position 1 is the lowest group.</summary>
    public static int AnalyseBit(int word, byte bitCount, byte position) =>
        (int)((word >> (bitCount * (position - 1))) % MathF.Pow(2, bitCount));

    public static int TimeSecToShowHour(float seconds) => WholeSeconds(seconds) / 3600;

    public static int TimeSecToShowMin(float seconds) => WholeSeconds(seconds) % 3600 / 60;

    public static int TimeSecToShowSec(float seconds) => WholeSeconds(seconds) % 60;

    /// <summary>Whether the interval has passed since a moment of real time.</summary>
    public static bool IsOnStartRealTime(float lastTime, float interval) => Clock.Real >= lastTime + interval;

    /// <summary>Whether so many seconds have passed since a local time; if so, that time becomes now.</summary>
    public static bool WaitTime(ref DateTime last, float seconds)
    {
        var now = GameTime.LocalNow;
        if ((now - last).TotalSeconds < seconds)
            return false;

        last = now;
        return true;
    }

    /// <summary>A dotted IPv4 address as one unsigned number.</summary>
    public static long IpToLong(string address) =>
        address.Split('.') is { Length: 4 } parts
            ? parts.Aggregate(0L, (number, part) => (number << 8) | byte.Parse(part))
            : throw new FormatException($"'{address}' is no IPv4 address.");

    public static bool ObjIsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    private static int WholeSeconds(float seconds) => Math.Max(0, (int)seconds);
}
