namespace OrvexStack;

/// <summary>Why a message was not sent (0x1...) or not received (0x2...).</summary>
public enum MessageError
{
    SendNotConnected = 0x1001,
    SendEncode = 0x1002,
    SendLengthExceeded = 0x1003,
    SendSocketWrite = 0x1011,
    SendUnknown = 0x1099,
    RecvHeaderRead = 0x2001,
    RecvHeaderDecode = 0x2002,
    RecvBodyRead = 0x2003,
    RecvBodyDecode = 0x2004,
    RecvSocketRead = 0x2011,
    RecvUnknown = 0x2099,
}
