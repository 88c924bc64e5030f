/*
 * Writes the code that both ends use to encode and decode calls. Direction gives an enumeration of
 * indices and a class of builders and readers, once for each direction, while Router gives the
 * server a typed registration method per call. Builders push the arguments in catalogue order, and
 * readers and routes pop them by the group numbers counted in that same order, so the two sides
 * agree only while they come from the same catalogue.
 */
using static Generators.Calls.CallGenerator;

namespace Generators.Calls;

/// <summary>What both ends share: the indices, a builder and a reader per call, and the server's typed routes.</summary>
internal static class WireSources
{
    public static IEnumerable<(string Name, string Source)> From(Catalogue catalogue) =>
    [
        ("ServerCalls", Direction("ServerCall", "the client makes on the server", catalogue.ToServer)),
        ("ClientCalls", Direction("ClientCall", "the server makes on the client", catalogue.ToClient)),
        ("ServerCallRouter", Router(catalogue.ToServer)),
    ];

    /// <summary>
    /// The class takes the enumeration's name with an s, which the client's senders rely on when
    /// they name ServerCalls. Calls without arguments get a builder but no reader, as there is
    /// nothing to return.
    /// </summary>
    private static string Direction(string name, string description, List<Call> calls) => $$"""
        namespace Wire;

        /// <summary>The indices of the calls that {{description}}.</summary>
        public enum {{name}}
        {
        {{Each(calls, call => $"    {call.Name} = {call.Index},")}}
        }

        /// <summary>Builds and reads the records of the calls that {{description}}.</summary>
        public static class {{name}}s
        {
        {{Each(calls, Builder)}}
        {{Each(calls.Where(call => call.Arguments.Count > 0), Reader)}}
        }
        """;

    private static string Builder(Call call) => $$"""
            public static Rpc {{call.Name}}({{call.SentParameters}})
            {
                var r = new Rpc { index = {{call.Index}} };
                {{string.Join("\n        ", call.Arguments.Select(argument => argument.Push))}}
                return r;
            }

        """;

    private static string Reader(Call call)
    {
        // C# has no syntax for a tuple of one, so a single argument is returned bare and the
        // brackets around its expression are mere parentheses; two or more become a named tuple.
        var result = call.Arguments.Count == 1 ? call.Arguments[0].ReceivedType : $"({call.ReceivedParameters})";
        return $"    public static {result} Read{call.Name}(Rpc r) => ({call.Join(argument => argument.Pop)});";
    }

    private static string Router(List<Call> calls) => $$"""
        namespace Wire;

        partial class ServerCallRouter<TCaller>
        {
        {{Each(calls, Route)}}
        }
        """;

    private static string Route(Call call)
    {
        // The comma leads each item, so a call without arguments leaves Action<TCaller> and
        // handler(caller), both valid.
        var types = string.Concat(call.Arguments.Select(argument => ", " + argument.ReceivedType));
        var values = string.Concat(call.Arguments.Select(argument => ", " + argument.Pop));
        return $"""
                /// <summary>Routes {call.Name}({call.ArgumentNames}).</summary>
                public void On{call.Name}(Action<TCaller{types}> handler) =>
                    On(ServerCall.{call.Name}, (caller, r) => handler(caller{values}));

            """;
    }
}
