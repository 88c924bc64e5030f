using System.Text.RegularExpressions;

namespace TableSources;

/// <summary>A trace point with the two modes of its row.</summary>
/// <param name="LogEnable">0 is not recorded, 1 is recorded, 2 is also sent at once.</param>
/// <param name="LogTime">An odd mode records the time; a mode below 2 records the parameters.</param>
public sealed record TracePoint(int Id, string Name, int LogEnable, int LogTime, SourceLine Line)
{
    public const string FileName = "trace_points.txt";

    private static readonly Regex Entry = new(@"^([0-9]{1,9})\s+([A-Z][A-Z0-9_]*)(?:\s+(timed|urgent|bare|off))*$");

    public static TracePoint Parse(SourceLine line)
    {
        Match entry = Entry.Match(line.Text);
        if (!entry.Success)
            throw line.Error("expected an id, a NAME and any of timed, urgent, bare, off");

        string[] flags = [.. entry.Groups[3].Captures.Cast<Capture>().Select(flag => flag.Value)];
        int enable = flags.Contains("off") ? 0 : flags.Contains("urgent") ? 2 : 1;
        int time = (flags.Contains("timed") ? 1 : 0) + (flags.Contains("bare") ? 2 : 0);
        return new TracePoint(int.Parse(entry.Groups[1].Value), entry.Groups[2].Value, enable, time, line);
    }
}
