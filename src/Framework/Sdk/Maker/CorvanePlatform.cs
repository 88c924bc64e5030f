namespace NuroSDK.Platform;

/// <summary>The maker's own platform: its account panels, its web pages and its web billing.</summary>
public sealed class CorvanePlatform : SdkAdapter
{
    public const string CORVANE_PLATFORM_SEND_QV_ORDER_LIST = "1";

    public const int STATUS_CORVANE_PLATFORM_SUCCESS = 0;
    public const int STATUS_CORVANE_PLATFORM_MISS_SOME_CHARACTER_DATA = 1;
    public const int STATUS_CORVANE_PLATFORM_SEND_REQUEST_ERROR = 2;
    public const int PROTOCOL_REQUEST_QV_ORDER_LIST = 5;

    /// <summary>The page of <see cref="StartQVWeb"/> on which gold is bought.</summary>
    public const string PaymentPage = "3";

    /// <summary>There are orders that were paid on the web and not yet delivered.</summary>
    public static dEventProcess? doQVEventRequestGold;

    private static readonly SdkClass mJc = new(SdkRole.Maker);
    private static CorvanePlatform? mInstance;

    private CorvanePlatform() => mMsgProcesses[CORVANE_PLATFORM_SEND_QV_ORDER_LIST] = OnOrderCount;

    public static CorvanePlatform Instance() => mInstance ??= new CorvanePlatform();

    public static void OpenMainFrame() => mJc.Call();

    public static void OpenWebFrame() => mJc.Call();

    public static void OpenFirstLoginPanel() => mJc.Call();

    public static void OpenLoginQVAccountPanel() => mJc.Call();

    public static void OpenDevLoginPanel() => mJc.Call();

    public static void OpenCreateQVAccountPanel() => mJc.Call();

    public static void OpenModifyQVPasswordPanel() => mJc.Call();

    public static void OpenForgotWebview() => mJc.Call();

    public static void OpenGetBackPanel() => mJc.Call();

    public static void CloseAllPanell() => mJc.Call();

    public static void StartWebBilling(string nickname, string setid, string lan, string ctype) =>
        mJc.Call([nickname, setid, lan, ctype]);

    /// <summary>Asks how many orders wait for delivery.</summary>
    public int RequestQVOrderList(string serverID = "", string characterID = "", string characterName = "") =>
        mJc.Call<int>([serverID, characterID, characterName]);

    /// <summary>Opens the page <paramref name="redirectno"/> for the game server <paramref name="setid"/>.</summary>
    public void StartQVWeb(
        string nickname, string setid, string redirectno, string lan, string ctype, string characterid) =>
        mJc.Call([nickname, setid, redirectno, lan, ctype, characterid]);

    [StaticReset]
    internal static void ResetStatics()
    {
        mInstance = null;
        doQVEventRequestGold = null;
    }

    private void OnOrderCount(string[]? args)
    {
        if (IsSet(doQVEventRequestGold) && Number(args, 0) > 0)
            doQVEventRequestGold();
    }
}
