namespace OrvexUtil;

/// <summary>The outcomes of an <see cref="AsyncSock"/>, reported on its own threads.</summary>
/// <remarks>An <c>errno</c> is the socket error code, or 0 for a request that was refused outright.</remarks>
public interface AsyncSockEvent
{
    void on_connected();

    /// <summary>The peer closed or the connection broke. Raised once per connection.</summary>
    void on_closed();

    /// <summary>Bytes arrived. Calls never overlap, and the array is the receiver's to keep or change.</summary>
    void on_read(byte[] data, int size);

    void on_connect_error(int errno, string errmsg);

    void on_read_error(int errno, string errmsg);

    void on_write_error(int errno, string errmsg);
}
