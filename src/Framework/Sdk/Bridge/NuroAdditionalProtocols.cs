namespace NuroSDK;

/// <summary>Who takes the reply to each of the SDK's additional commands. An action stays until it is replaced.</summary>
public static class NuroAdditionalProtocols
{
    private static readonly Dictionary<eNetCmd_Extended, Action<string[]>> replyAction = [];

    public static void OnReplyRegister(eNetCmd_Extended cmd, Action<string[]> action)
    {
        if (!replyAction.TryGetValue(cmd, out var previous))
            Journal.Info($"Added new command {cmd}, action {action.Method.Name}");
        else if (previous != action)
            Journal.Info($"command {cmd}override action from {previous.Method.Name} to {action.Method.Name}");

        replyAction[cmd] = action;
    }

    public static void ReplyDispatcher(int cmd_reply, string[] args)
    {
        var cmd = (eNetCmd_Extended)cmd_reply;
        if (!Enum.IsDefined(cmd))
            Journal.Error($"Reply command {cmd_reply} is not defined in eNetCmd_Extended");
        else if (!replyAction.TryGetValue(cmd, out var action))
            Journal.Error($"Reply command {cmd_reply} is not registed any actions");
        else
            action(args);
    }

    [StaticReset]
    internal static void ResetStatics() => replyAction.Clear();
}
