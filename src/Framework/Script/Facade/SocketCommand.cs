namespace BrimLua.Framework;

/// <summary>Passes a numbered socket event, with its payload, to the scripts.</summary>
public sealed class SocketCommand : ControllerCommand
{
    public override void Execute(Message message)
    {
        if (message.Body is KeyValuePair<int, object?>(var key, var payload))
            Util.CallMethod<object[]>("Network", "OnSocket", key, payload);
    }
}
