using System.Globalization;

namespace Engine;

/// <summary>Reads the comma-separated numbers that content uses for points, sizes and keys.</summary>
public static class Numbers
{
    public static float[] Parse(string text) => Array.ConvertAll(
        text.Split(',', StringSplitOptions.TrimEntries),
        part => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture));
}
