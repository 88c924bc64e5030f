namespace OrvexStack;

/// <summary>What the stack tells its registered handler about the connection and the login.</summary>
public interface ClientEvent
{
    void OnConnected(string addr);

    void OnConnectTimeout(string addr);

    void OnConnectError(string addr, int errno, string errmsg);

    void OnDisconnected(string addr);

    void OnMessageError(MessageError type, int errno, string errmsg);

    void OnLoginReply(bool success, uint errno);
}
