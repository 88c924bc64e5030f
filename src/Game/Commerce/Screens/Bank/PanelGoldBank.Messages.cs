/*
 * Turns server codes and text ids into message boxes. ShowError finds a text for the code through
 * ErrorTextOf and passes the code as its format argument; ShowMessage shows a text by its id. Both
 * give the box a log id, either the text id itself or the code plus CodeLogIdBase.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelGoldBank
{
    /// <summary>Added to a server's code, so that its log id is no text's.</summary>
    private const int CodeLogIdBase = 100_000;

    public static string GetErrorMsg(int code) => DefString.Format(ErrorTextOf((RpcReplyCode)code), code);

    /// <summary>
    /// Code 12, for example, gets log id 100,012.
    /// </summary>
    public static void ShowError(int code) =>
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(CodeLogIdBase + code, GetErrorMsg(code));

    public static void ShowMessage(int textId) =>
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(textId, DefString.GetString(textId));

    /// <summary>
    /// Several codes can share a text, and a code not listed, even one outside the enum, gets
    /// BankRefused.
    /// </summary>
    private static int ErrorTextOf(RpcReplyCode code) => code switch
    {
        RpcReplyCode.QUERY_UID_FAIL or RpcReplyCode.NICKNAME_NOT_FOUND or RpcReplyCode.NICKNAME_INVALID =>
            TextId.BankNoSuchPlayer,
        RpcReplyCode.NOT_VIP => TextId.BankNeedsVip,
        RpcReplyCode.TRANSFER_LIST_NOT_ENOUGH => TextId.BankPayeeListFull,
        RpcReplyCode.MOBILE_AUTHORIZED_TIME_OVER => TextId.BankPassOver,
        RpcReplyCode.NO_MOBILE_AUTHORIZED => TextId.BankNeedsPhone,
        RpcReplyCode.PAYEE_NO_MOBILE_BIND => TextId.BankPayeeNoPhone,
        RpcReplyCode.IS_IN_SHUTDOWN => TextId.BankClosed,
        RpcReplyCode.PAYEE_NO_VIP => TextId.BankPayeeNoVip,
        RpcReplyCode.EXCEED_MAX_TRANSFER_AMOUNT => TextId.BankAmountTooLarge,
        _ => TextId.BankRefused,
    };
}
