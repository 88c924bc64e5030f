using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Reads a whole reply before any of it is applied, so that an unreadable one leaves the old data as it was and its
/// handler can still tell the screen that waits for it.
/// </summary>
public static class ServerReply
{
    /// <summary>Logs the fault and gives false if <paramref name="read"/> meets bad JSON.</summary>
    public static bool TryRead<T>(string message, Func<T> read, [MaybeNullWhen(false)] out T result)
    {
        try
        {
            result = read();
            return true;
        }
        catch (JsonException fault)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0} cannot be read: {1}", message, fault.Message);
            result = default;
            return false;
        }
    }

    /// <summary>The number that a member's name spells.</summary>
    /// <exception cref="JsonException">It spells none.</exception>
    public static uint KeyToId(string key) => JsonValue.Create(key).ToUInt();
}
