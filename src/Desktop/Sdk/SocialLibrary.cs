/*
 * Plays the social platform from local state, reporting each request as a success message that
 * names the operation. Whether the player is bound comes from the login library, and without a
 * binding the id, friends and invitations come back empty. The messages go through the SDK's
 * outbox, so they reach the game when it is pumped, not during the call.
 */
using System.Text.Json.Nodes;
using Game.Core;
using Game.Form;
using NuroSDK;
using static NuroSDK.Platform.FacebookPlatform;

namespace Desktop.Sdk;

/// <summary>A made-up social network with three friends, one of whom has sent an invitation. Nothing leaves it.</summary>
internal sealed class SocialLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_FACEBOOK_AGENT)
{
    private const string InvitationId = "1";
    private const string InvitationDeletedKey = "sdkInvitationDeleted";

    /// <summary>
    /// Ordered because the invitation comes from the entry at index 0, here "7001"; putting another
    /// friend first changes its sender.
    /// </summary>
    private static readonly OrderedDictionary<string, string> Friends = new()
    {
        ["7001"] = "Auntie Lin",
        ["7002"] = "Old Master Wu",
        ["7003"] = "Little Plum",
    };

    /// <summary>
    /// Keyed by the setter's name, so calling a setter again replaces its value.
    /// </summary>
    private readonly Dictionary<string, object> _settings = [];

    public void SetDoubleLogin(bool flag) => _settings[nameof(SetDoubleLogin)] = flag;

    public void SetLoginFacebookAppId(string id) => _settings[nameof(SetLoginFacebookAppId)] = id;

    public void SetGameFacebookAppId(string id) => _settings[nameof(SetGameFacebookAppId)] = id;

    public void SetLoginFacebookAppName(string name) => _settings[nameof(SetLoginFacebookAppName)] = name;

    public void SetGameFacebookAppName(string name) => _settings[nameof(SetGameFacebookAppName)] = name;

    public bool IsBindFacebook() => Sdk.Login.IsSocial;

    /// <summary>
    /// The player's id with a 7 in front: player 42 becomes "742".
    /// </summary>
    public string GetGameFBUserID() => IsBindFacebook() ? $"7{Sdk.Login.GetPlayerID()}" : "";

    /// <summary>The binding stays, and the next social sign-in asks again.</summary>
    public void LogOut()
    {
        // Without this check, a social logout would also clear a sign-in of another kind.
        if (IsBindFacebook())
            Sdk.Login.ClearInfoForLogin();
    }

    /// <summary>
    /// Carries no friends; the ids and names are read through GetFriendList and GetFriendName.
    /// </summary>
    public void RequestFriendList() => Succeed(FRIENDLIST_API);

    public string[] GetFriendList() => IsBindFacebook() ? [.. Friends.Keys] : [];

    public string GetFriendName(string id) => Friends.GetValueOrDefault(id, "");

    public void GetGameRequestList()
    {
        // With no binding or after a deletion the request still succeeds, with an empty "data"
        // array.
        JsonArray requests = IsBindFacebook() && !Preferences.Has(InvitationDeletedKey) ? [Invitation()] : [];
        Succeed(SEND_REQUEST_DATA_API, Json.Write(new JsonObject { ["data"] = requests }));
    }

    public void DeleteGameRequest(string id)
    {
        // Only the id "1" is recorded as deleted, but any id is answered with success.
        if (id == InvitationId)
        {
            // Kept in the preferences under one key for all accounts, so the invitation stays away
            // after a restart and a change of account.
            Preferences.SetInt(InvitationDeletedKey, 1);
            Preferences.Save();
        }

        Succeed(DELETE_REQUEST, id);
    }

    public void GameRequest(string message) => Publish(SEND_GAME_REQUEST_API, TextId.SdkSocialInvited);

    public void SendGameRequest(string title, string message, bool repeatInvite) => GameRequest(message);

    public void ShareLink(string url) => Publish(SHARELINK_API, TextId.SdkSocialShared);

    public void SharePhoto(byte[] picture) => Publish(SHAREPHOTO_API, TextId.SdkSocialShared);

    public void LogEvent(string name, string value, string parameters) =>
        Journal.Info($"Social event {name} {value} {parameters}");

    /// <summary>
    /// Built anew for each request, so its time is that of the asking.
    /// </summary>
    private JsonObject Invitation()
    {
        var (friendId, friendName) = Friends.GetAt(0);
        return new JsonObject
        {
            ["id"] = InvitationId,
            ["to"] = new JsonObject { ["id"] = GetGameFBUserID(), ["name"] = Sdk.Login.Nickname() },
            ["from"] = new JsonObject { ["id"] = friendId, ["name"] = friendName },
            ["created_time"] = $"{Clock.Wall:s}",
        };
    }

    /// <summary>
    /// The notice shows at once, while the answer waits in the outbox.
    /// </summary>
    private void Publish(string operation, int noticeId)
    {
        Sdk.Notices.Show(TextId.SdkSocialTitle, noticeId);
        Succeed(operation);
    }

    /// <summary>
    /// The operation comes first, then its payload if it has one, joined into one string by the
    /// SDK.
    /// </summary>
    private void Succeed(params object[] values) => Answer(FACEBOOK_PLATFORM_CALLBACK_ONSUCCESS_MSG, values);
}
