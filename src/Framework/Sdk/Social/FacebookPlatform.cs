namespace NuroSDK.Platform;

/// <summary>
/// The social network: friends, invitations and sharing. Signing in with it goes through <see cref="NuroFunction"/>.
/// Every answer names, as its first value, the operation that it answers.
/// </summary>
public sealed partial class FacebookPlatform : SdkAdapter
{
    public const string FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG = "1";
    public const string FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG = "2";
    public const string FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG = "3";

    public const string SHARELINK_API = "ShareLink";
    public const string SHAREPHOTO_API = "SharePhoto";
    public const string LOGIN_API = "Login";
    public const string REQUEST_PERMISSION_API = "Request_Pemissions";
    public const string SEND_GAME_REQUEST_API = "Send_Game_Request";
    public const string SEND_REQUEST_DATA_API = "Send_Request_Data";
    public const string DELETE_REQUEST = "Delete_Request";
    public const string POSTPHOTO_API = "PostPhoto";
    public const string POSTMESSAGE_API = "PostMessage";
    public const string FRIENDLIST_API = "FriendList";

    // Kept for the scripts.
    public static string Regist_Facebook_APPID_Login = "";
    public static string Regist_Facebook_APPID_Game = "";

    public static dMsgProcess? doMsgProcessCallbackOnSuccess;
    public static dMsgProcess? doMsgProcessCallbackOnCancel;

    /// <summary>An operation failed: [its name, a message].</summary>
    public static dMsgProcess? doMsgProcessCallbackOnError;

    private static readonly SdkClass mJc = new(SdkRole.Social);
    private static readonly List<FacebookRequestData> requestList = [];
    private static FacebookPlatform? mInstance;
    private static string mGameFBUID = "";

    private FacebookPlatform()
    {
        mMsgProcesses[FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG] = OnSuccess;
        mMsgProcesses[FACEBOOK_PLATFORM_CALLBACK_ONCANCEL_MSG] = args => Forward(doMsgProcessCallbackOnCancel, args);
        mMsgProcesses[FACEBOOK_PLATFORM_CALLBACK_ONERROR_MSG] = args => Forward(doMsgProcessCallbackOnError, args);
    }

    public static FacebookPlatform Instance() => mInstance ??= new FacebookPlatform();

    /// <summary>The player's id on the network, as this game sees it; the SDK is asked until it has one.</summary>
    public static string GetGameFBUID()
    {
        if (mGameFBUID == "")
            mGameFBUID = mJc.Text([], "GetGameFBUserID");

        return mGameFBUID;
    }

    /// <summary>The invitations of the last answer to <see cref="GetGameRequestList"/>.</summary>
    public static List<FacebookRequestData> GetRequestDatatList() => requestList;

    /// <summary>Drops what is known of the player, because another may sign in.</summary>
    internal static void ForgetUser()
    {
        mGameFBUID = "";
        requestList.Clear();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        ForgetUser();
        mInstance = null;
        Regist_Facebook_APPID_Login = Regist_Facebook_APPID_Game = "";
        doMsgProcessCallbackOnSuccess = doMsgProcessCallbackOnCancel = doMsgProcessCallbackOnError = null;
    }

    private void OnSuccess(string[]? args)
    {
        var operation = Value(args, 0);
        if (operation == SEND_REQUEST_DATA_API)
        {
            requestList.Clear();
            var requests = Json.ParseObject(Value(args, 1)).Required("data").ToList();
            requestList.AddRange(requests.Select(FacebookRequestData.Read));
        }
        else if (operation == REQUEST_PERMISSION_API && mGameFBUID == "")
        {
            mGameFBUID = Value(args, 1);
        }

        Forward(doMsgProcessCallbackOnSuccess, args);
    }
}
