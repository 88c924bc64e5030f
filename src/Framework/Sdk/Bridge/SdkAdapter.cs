using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace NuroSDK;

/// <summary>The game's side of one SDK platform: it turns that platform's numbered messages into calls.</summary>
public abstract class SdkAdapter
{
    /// <summary>The handler of each message id. A message without a payload brings null.</summary>
    protected readonly Dictionary<string, Action<string[]?>> mMsgProcesses = [];

    /// <summary>Runs the message's handler. An unknown id, or a handler that fails, is logged.</summary>
    public virtual void DoMessageProcess(string msg, string[]? args)
    {
        if (!mMsgProcesses.TryGetValue(msg, out var process))
        {
            Journal.Error($"{GetType().Name} has no message {msg}.");
            return;
        }

        try
        {
            process(args);
        }
        catch (Exception failure)
        {
            Journal.Error($"{GetType().Name} failed on message {msg}: {failure}");
        }
    }

    /// <exception cref="FormatException">The payload has no such value.</exception>
    protected static string Value(string[]? args, int index) =>
        args?.ElementAtOrDefault(index) ?? throw new FormatException($"The payload has no value {index}.");

    /// <exception cref="FormatException">The payload has no such value, or it is no number.</exception>
    protected static int Number(string[]? args, int index) =>
        int.TryParse(Value(args, index), out var number)
            ? number
            : throw new FormatException($"Value {index} of the payload is no number.");

    /// <summary>Whether a handler field is filled; warns when it is not.</summary>
    protected bool IsSet(
        [NotNullWhen(true)] Delegate? handler, [CallerArgumentExpression(nameof(handler))] string field = "")
    {
        if (handler == null)
            Journal.Warning($"[Delegate not implemented warning] missed : {GetType().Name}.{field}");

        return handler != null;
    }

    /// <summary>Hands the payload to a handler that ought to be there.</summary>
    protected void Forward(
        dMsgProcess? handler, string[]? args, [CallerArgumentExpression(nameof(handler))] string field = "")
    {
        if (IsSet(handler, field))
            handler(args ?? []);
    }

    /// <summary>Takes a message's payload, which is empty when the message had none.</summary>
    public delegate void dMsgProcess(string[] args);

    public delegate void dEventProcess();
}
