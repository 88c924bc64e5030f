/*
 * Logs a heading with the record's index, then a line for each argument group, kind by kind.
 * Positions start at 0 within each kind, and a kind without groups writes nothing.
 */
namespace OrvexStack;

/// <summary>Writes a record's contents to the log, for diagnosis.</summary>
public static class RpcDebug
{
    private const string OutputEmptyArgument = "<Empty Argument>";

    public static void dump(string caption, string name, Rpc r)
    {
        Log.Raw("[{0}] {1} ({2})", caption, name, r.index);
        Dump("uint32", r.uint32.Select(group => group.args));
        Dump("sint32", r.sint32.Select(group => group.args));
        Dump("uint64", r.uint64.Select(group => group.args));
        Dump("sint64", r.sint64.Select(group => group.args));
        Dump("double", r.@double.Select(group => group.args));
        // Strings are held as bytes and shown in hexadecimal, so the bytes 72 and 105 appear as
        // "48-69".
        Dump("string", r.@string.Select(group => group.args.ConvertAll(BitConverter.ToString)));
    }

    private static void Dump<T>(string kind, IEnumerable<List<T>> groups)
    {
        foreach (var (position, values) in groups.Index())
        {
            var text = values.Count == 0 ? OutputEmptyArgument : $"[ {string.Join(", ", values)} ]";
            Log.Raw("  {0} [{1}]: {2}", kind, position, text);
        }
    }
}
