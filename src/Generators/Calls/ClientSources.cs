/*
 * Writes the C# sources of the client's half of the calls as pairs of a name and a text. From
 * picks the set by the project's placement, and the private methods each fill one template from
 * the catalogue. A call to the server becomes a sending stub and, if marked, a forwarder to that
 * stub. A call to the client becomes a receiver class that decodes, a handler class derived from
 * it, and a line in the lookup from index to handler.
 */
using static Generators.Calls.CallGenerator;

namespace Generators.Calls;

/// <summary>
/// The client's side. The framework, which holds the dispatch, gets the sending stubs, the facade's forwarders, the
/// receiver stubs and the handlers that it writes itself; the features' project gets the other handlers and the lookup
/// of them all, which it hands to the dispatch.
/// </summary>
internal static class ClientSources
{
    /// <summary>
    /// A handler that the framework's own sources declare gets its other half there, and the
    /// features' project takes every call not declared below it. The lookup names all the calls to
    /// the client, so each needs its handler class from one of the two; a call for which nobody
    /// wrote a handler still gets a class, with the empty Invoke that it inherits.
    /// </summary>
    public static IEnumerable<(string Name, string Source)> From(Catalogue catalogue, Placement placement) =>
        placement.HoldsDispatch
            ?
            [
                ("ServerRpc", Senders(catalogue.ToServer)),
                ("RpcSender", Forwarders(catalogue.ToServer.Where(call => call.IsForwarded))),
                ("ClientRpc", Receivers(catalogue.ToClient)),
                ("ClientRpcHandlers", Handlers(catalogue.ToClient.Where(call => placement.IsDeclaredHere(call.Name)))),
                ("OrvexRpcUtilforLuaWrap", ScriptCodec()),
            ]
            :
            [
                ("ClientRpcHandlers", Handlers(catalogue.ToClient.Where(call => !placement.IsDeclaredBelow(call.Name)))),
                ("ClientRpcLookup", Lookup(catalogue.ToClient)),
            ];

    /// <summary>
    /// The record is built inside the lambda, so nothing is encoded until send runs it. The global
    /// prefix makes Wire resolve from the root, whatever names surround the generated class.
    /// </summary>
    private static string Senders(List<Call> calls) => $$"""
        namespace OrvexStack;

        partial class ServerRpc
        {
        {{Each(calls, call => Method(call, $"send(() => global::Wire.ServerCalls.{call.Name}({call.ArgumentNames}))"))}}
        }
        """;

    private static string Forwarders(IEnumerable<Call> calls) => $$"""
        namespace Game.RpcImplement;

        partial class RpcSender
        {
        {{Each(calls, call => Method(call, $"ServerRpc.{call.Name}({call.ArgumentNames})"))}}
        }
        """;

    /// <summary>
    /// The parameters come from the catalogue, so a stub and its forwarder have the same signature:
    /// a call Buy(uint32 id) gives Buy(uint id) in both.
    /// </summary>
    private static string Method(Call call, string body) =>
        $"    public static void {call.Name}({call.SentParameters}) => {body};";

    private static string Receivers(List<Call> calls) => $$"""
        namespace OrvexStack;

        {{Each(calls, Receiver)}}
        """;

    /// <summary>
    /// This half supplies only the base class; a handwritten half overrides Invoke and must agree
    /// with the modifiers public and sealed.
    /// </summary>
    private static string Handlers(IEnumerable<Call> calls) => $$"""
        namespace OrvexStack;

        {{Each(calls, call => $"public sealed partial class {call.Name} : {call.Name}RT;\n")}}
        """;

    private static string Lookup(List<Call> calls) => $$"""
        namespace OrvexStack;

        /// <summary>Hands the framework's dispatch the handler of every call that comes to the client.</summary>
        internal sealed class ClientRpcLookup : global::Game.Core.ClientFeature
        {
            public override void Register() => ClientRpc.UseHandlers(static index => index switch
            {
        {{Each(calls, call => $"        {call.Index} => new {call.Name}(),")}}
                _ => null,
            });
        }
        """;

    /// <summary>
    /// The arguments are read when build runs, and the returned action only passes the decoded
    /// values to Invoke. The separator of the joined lines carries its own indentation, since an
    /// inserted text is not indented by the template.
    /// </summary>
    private static string Receiver(Call call) => $$"""
        /// <summary>Decodes the arguments of {{call.Name}}.</summary>
        public class {{call.Name}}RT : ClientRpcRTBase
        {
            public override Action build(Rpc r)
            {
                {{string.Join("\n        ", call.Arguments.Select(argument => $"var {argument.Name} = {argument.Pop};"))}}
                return () => Invoke({{call.ArgumentNames}});
            }

            public virtual void Invoke({{call.ReceivedParameters}})
            {
            }
        }

        """;

    private static string ScriptCodec() => $$"""
        namespace OrvexStack;

        partial class OrvexRpcUtilforLuaWrap
        {
        {{string.Join("\n", Argument.ElementTypes.Select(kind => ScriptCodec(kind.Key, kind.Value)))}}
        }
        """;

    /// <summary>
    /// Gives five methods for one kind. The table push hands on the array push of this same class
    /// rather than that of RpcUtil, which keeps the RpcLimit wrapper around it.
    /// </summary>
    private static string ScriptCodec(string kind, string type) => $"""
            public static void push_{kind}(Rpc r, {type} value) => RpcUtil.push_{kind}(r, value);

            public static void push_{kind}_array(Rpc r, IReadOnlyList<{type}>? values) =>
                RpcLimit.Reporting(() => RpcUtil.push_{kind}_array(r, values));

            public static void push_luaTable_{kind}(Rpc r, IReadOnlyList<object?>? table) =>
                PushTable<{type}>(r, table, push_{kind}_array);

            public static {type}{(kind == "bytes" ? "?" : "")} pop_{kind}(Rpc r, int position) =>
                RpcUtil.pop_{kind}(r, position);

            public static List<{type}> pop_{kind}_array(Rpc r, int position) => RpcUtil.pop_{kind}_array(r, position);

        """;
}
