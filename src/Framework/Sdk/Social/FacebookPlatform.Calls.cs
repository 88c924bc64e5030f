using System.Text.Json;

namespace NuroSDK.Platform;

public sealed partial class FacebookPlatform
{
    private const string UseShareLink = "Facebook deprecated this API, please use FacebookPlatform.ShareLink(url) instead";
    private const string UseSharePhoto =
        "Facebook deprecated this API, please use FacebookPlatform.SharePhoto(imageData) instead";

    public static bool IsBindFacebook() => mJc.Call<bool>();

    public static void SetDoubleLogin(bool flag) => mJc.Call([flag]);

    public static void LogOut()
    {
        ForgetUser();
        mJc.Call();
    }

    public static void SetLoginFacebookAppId(string appid) => mJc.Call([appid]);

    public static void SetGameFacebookAppId(string appid) => mJc.Call([appid]);

    public static void SetLoginFacebookAppName(string appname) => mJc.Call([appname]);

    public static void SetGameFacebookAppName(string appname) => mJc.Call([appname]);

    public static void ShareLink(string appLinkUrl) => mJc.Call([appLinkUrl]);

    /// <summary>Shares an encoded picture.</summary>
    public static void SharePhoto(byte[] imageData) => mJc.Call([imageData]);

    /// <summary>Answered with <see cref="FRIENDLIST_API"/>, after which <see cref="GetFriendList"/> has the ids.</summary>
    public static void RequestFriendList() => mJc.Call();

    public static string[] GetFriendList() => mJc.Call<string[]?>() ?? [];

    public static string GetFriendName(string uid) => mJc.Text([uid]);

    public static void GameRequest(string message) => mJc.Call([message]);

    /// <summary>Invites friends; answered with <see cref="SEND_GAME_REQUEST_API"/>.</summary>
    public static void SendGameRequest(string title, string message, bool repeatInvite) =>
        mJc.Call([title, message, repeatInvite]);

    /// <summary>Asks who has invited the player; answered with <see cref="SEND_REQUEST_DATA_API"/>.</summary>
    public static void GetGameRequestList() => mJc.Call();

    public static void DeleteGameRequest(string requestID) => mJc.Call([requestID]);

    public static void LogEvent(string eventName, Dictionary<string, object>? info = null) =>
        mJc.Call([eventName, "", Parameters(info)]);

    public static void LogEvent(string eventName, double valueToSum, Dictionary<string, object>? info = null) =>
        mJc.Call([eventName, $"{valueToSum}", Parameters(info)]);

    /// <summary>Withdrawn by the network; it only logs an error.</summary>
    public static void Sharer(
        string title, string appLinkUrl, string previewImageUrl, string description, bool allowUserEdit = false) =>
        Journal.Error(UseShareLink);

    /// <inheritdoc cref="Sharer"/>
    public static void PostMessage(string msg, string link, string pic, string decrip, string name, string Caption) =>
        Journal.Error(UseShareLink);

    /// <inheritdoc cref="Sharer"/>
    public static void PostPhoto(string album, byte[] image, string msg) => Journal.Error(UseSharePhoto);

    private static string Parameters(Dictionary<string, object>? info) =>
        info == null ? "" : JsonSerializer.Serialize(info);
}
