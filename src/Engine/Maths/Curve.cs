namespace Engine;

/// <summary>A cubic curve through keys, level before the first and after the last. It never changes once made.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    private readonly CurveKey[] _keys = ByTime(keys);

    public static Curve Linear { get; } = Ease(1, 1);

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>From (0, 0) to (1, 1) with the given slopes at the two ends.</summary>
    public static Curve Ease(float startSlope, float endSlope) =>
        new(new CurveKey(0, 0, startSlope, startSlope), new CurveKey(1, 1, endSlope, endSlope));

    /// <summary>
    /// Reads a name (linear, in, out, inOut, back, anticipate) or keys: "time,value[,in[,out]]; ...".
    /// </summary>
    public static Curve Parse(string text) => text switch
    {
        "linear" => Linear,
        "in" => Ease(0, 2),
        "out" => Ease(2, 0),
        "inOut" => Ease(0, 0),
        "back" => Ease(4.7f, 0),
        "anticipate" => Ease(0, 4.7f),
        _ => new Curve(Array.ConvertAll(text.Split(';', StringSplitOptions.RemoveEmptyEntries), ParseKey)),
    };

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = ((1 - t) * from.OutSlope) - (t * to.InSlope);
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + (span * t * (1 - t) * bend);
    }

    // Stable, so that keys of one time keep their order. A curve has a handful of keys, and this loop is compiled ahead
    // with the rest of the engine, where the framework's ordering over the keys' type is left to the JIT: 20-30 methods
    // that the first frame compiled.
    private static CurveKey[] ByTime(CurveKey[] keys)
    {
        var sorted = (CurveKey[])keys.Clone();
        for (int next = 1; next < sorted.Length; next++)
        {
            var key = sorted[next];
            int place = next;
            for (; place > 0 && sorted[place - 1].Time.CompareTo(key.Time) > 0; place--)
                sorted[place] = sorted[place - 1];

            sorted[place] = key;
        }

        return sorted;
    }

    private static CurveKey ParseKey(string text) => Numbers.Parse(text) switch
    {
        [var time, var value] => new CurveKey(time, value),
        [var time, var value, var slope] => new CurveKey(time, value, slope, slope),
        [var time, var value, var arriving, var leaving] => new CurveKey(time, value, arriving, leaving),
        _ => throw new FormatException($"'{text}' is not a key (time,value[,in[,out]])."),
    };
}
