/*
 * Adds find, match, scan and gsub to the host table, which must be on top of the stack when
 * AddPatterns runs. AddPattern wraps each body: it reads the subject and the pattern as bytes,
 * then answers the script with true and the results, or with false and a message. The bodies run a
 * Pattern that has this state as its work budget. Offsets are zero-based with an exclusive end in
 * here, and one-based with an inclusive end for the script.
 */
using KeraLua;

namespace BrimLua;

// The pattern functions of the string library, with their work counted against the call (see Pattern). Texts are
// read and written as bytes, as Lua holds them.
public sealed partial class LuaState
{
    // A result that the host builds for a script is not held to the cap while it is built, so it is measured first.
    private const int BytesPerFoundEntry = 16;

    private void AddPatterns()
    {
        AddPattern("find", (lua, subject, pattern) =>
        {
            int from = Pattern.Start(OptionalInteger(lua, 3, 1, "find"), subject.Length);
            // A start equal to the length is still tried, since an empty match fits at the very
            // end.
            if (from > subject.Length)
                return [null];

            var matcher = new Pattern(subject, pattern, this);
            if (lua.ToBoolean(4) || !matcher.HasSpecials)
            {
                int at = matcher.FindPlain(from);
                // For "lo" in "hello", at is 3 and the script gets 4 and 5, the first and last
                // byte counted from one.
                return at < 0 ? [null] : [(long)at + 1, (long)at + pattern.Length];
            }

            if (matcher.First(from, whole: false) is not { } found)
                return [null];

            // Start gains one but End does not: an exclusive zero-based end is the same number as
            // an inclusive one-based end.
            return [(long)found.Start + 1, (long)found.End, .. found.Captures.Select(matcher.ValueOf)];
        });
        AddPattern("match", (lua, subject, pattern) =>
        {
            int from = Pattern.Start(OptionalInteger(lua, 3, 1, "match"), subject.Length);
            var matcher = new Pattern(subject, pattern, this);
            if (from > subject.Length || matcher.First(from, whole: true) is not { } found)
                return [null];

            return [.. found.Captures.Select(matcher.ValueOf)];
        });

        // Every match as a flat list: the number of captures, the start and the end, then the captures.
        AddPattern("scan", (lua, subject, pattern) =>
        {
            int from = Pattern.Start(OptionalInteger(lua, 3, 1, "gmatch"), subject.Length);
            var matcher = new Pattern(subject, pattern, this);
            var all = matcher.All(from, OptionalInteger(lua, 4, long.MaxValue, "gmatch"), anchorable: lua.ToBoolean(5));
            // Scanning "ab" for "(%a)" gives 1, 1, 1, "a", 1, 2, 2, "b". The list crosses as one
            // table, so many matches need no more stack than one.
            var entries = new List<object?>();
            foreach (var found in all)
            {
                entries.Add((long)found.Captures.Length);
                entries.Add((long)found.Start + 1);
                entries.Add((long)found.End);
                entries.AddRange(found.Captures.Select(matcher.ValueOf));
                FitInMemory((long)entries.Count * BytesPerFoundEntry);
            }

            return [entries];
        });
        AddPattern("gsub", (lua, subject, pattern) =>
        {
            var replacement = BytesAt(lua, 3, "gsub");
            var matcher = new Pattern(subject, pattern, this);
            // The default limit is the most matches a subject can have: an empty pattern matches
            // before each byte and once at the end, so 4 times in "abc".
            var all = matcher.All(0, OptionalInteger(lua, 4, (long)subject.Length + 1, "gsub"), anchorable: true);
            var result = new List<byte>(subject.Length);
            // The subject up to this offset is already dealt with in the result. Replacing "l" by
            // "L" in "hello" appends "he", "L", nothing, "L" and at last the tail "o", with a
            // count of 2.
            int copied = 0;
            long count = 0;
            foreach (var found in all)
            {
                count++;
                result.AddRange(subject.AsSpan(copied, found.Start - copied));
                matcher.Replace(found, replacement, result);
                copied = found.End;
                FitInMemory(result.Count);
            }

            result.AddRange(subject.AsSpan(copied));
            // Measured once more, because the tail can take the result past the limit after the
            // last match, or when there was none.
            FitInMemory(result.Count);
            return [result.ToArray(), count];
        });
    }

    /// <summary>
    /// Unlike Serve, this leaves _lua alone and hands the body a wrapper of the calling thread. A
    /// body must therefore work on that wrapper, not through Push, Read or Reserve, which use _lua.
    /// </summary>
    private void AddPattern(string name, Func<Lua, byte[], byte[], object?[]> body) => AddNative(name, thread =>
    {
        var lua = Lua.FromIntPtr(thread);
        try
        {
            var results = body(lua, BytesAt(lua, 1, name), BytesAt(lua, 2, name));
            // The arguments can go now, since the results are managed values that do not depend on
            // the stack.
            lua.SetTop(0);
            if (!lua.CheckStack(results.Length + SpareSlots))
                throw new LuaException("too many captures");

            lua.PushBoolean(true);
            foreach (var result in results)
                PushRaw(lua, result);

            // The extra one is the leading true.
            return results.Length + 1;
        }
        catch (Exception failure) when (failure is LuaException or OutOfMemoryException)
        {
            lua.SetTop(0);
            lua.PushBoolean(false);
            lua.PushString(failure is LuaException ? failure.Message : "not enough memory");
            return 2;
        }
    });

    /// <summary>
    /// Strings cross as raw bytes, so those that are not valid UTF-8 keep their content. A list
    /// becomes a table with keys from 1. Null becomes nil, and so does a type without a case here,
    /// so a new kind of result needs one.
    /// </summary>
    private static void PushRaw(Lua lua, object? value)
    {
        switch (value)
        {
            case byte[] bytes:
                lua.PushBuffer(bytes);
                break;
            case long integer:
                lua.PushInteger(integer);
                break;
            case List<object?> list:
                lua.CreateTable(list.Count, 0);
                for (int i = 0; i < list.Count; i++)
                {
                    PushRaw(lua, list[i]);
                    lua.RawSetInteger(-2, i + 1);
                }

                break;
            default:
                lua.PushNil();
                break;
        }
    }

    private void FitInMemory(long bytes)
    {
        if (bytes > _memory.Left)
            throw new LuaException("not enough memory");
    }

    /// <summary>
    /// A number is taken as its text, as Lua's own string functions do. Metamethods stay out of it,
    /// because an error raised in one would jump over managed frames.
    /// </summary>
    private static byte[] BytesAt(Lua lua, int index, string function) =>
        lua.Type(index) is LuaType.String or LuaType.Number
            ? lua.ToBuffer(index, callMetamethod: false)!
            : throw new LuaException(
                $"bad argument #{index} to '{function}' (string expected, got {lua.TypeName(lua.Type(index))})");

    /// <summary>
    /// Nil or a missing argument gives the fallback. 3.0 and the string "3" count as 3, while 3.5
    /// is refused.
    /// </summary>
    private static long OptionalInteger(Lua lua, int index, long fallback, string function)
    {
        if (lua.IsNoneOrNil(index))
            return fallback;

        return lua.IsNumber(index) && lua.ToIntegerX(index) is { } integer
            ? integer
            : throw new LuaException($"bad argument #{index} to '{function}' (number has no integer representation)");
    }
}
