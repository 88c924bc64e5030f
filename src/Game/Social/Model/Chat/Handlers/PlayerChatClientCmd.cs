/*
 * Handles the replies about private-chat partners and passes the results to ChatManager. A search
 * stores the found player and then dispatches a result code; the two list commands replace the
 * partners and then dispatch their event. The list at scene login also restores stored
 * conversations and raises no event here. In each case the data is stored before the event, so
 * listeners can read it from ChatManager.
 */
namespace OrvexStack;

/// <summary>The answer to a search for a player, or the list of private-chat partners.</summary>
public partial class PlayerChatClientCmd
{
    /// <summary>The client's own code for an answer that it cannot read: the search box waits for some code.</summary>
    public const uint RESULT_CODE_UNREADABLE = uint.MaxValue;

    private static ChatManager Chat => ChatManager.Instance;

    public override void Invoke(uint cmd, List<uint> intArgs, List<string> strArgs)
    {
        switch (cmd)
        {
            case GET_PLAYER_INFO:
                var answer = new ChatEvent { ParamsList = [ReadSearch(intArgs, strArgs)] };
                Chat.Event.Dispatch(ChatEventType.GetSearchPlayerInfo, answer);
                break;
            case GET_PLAYER_CHAT_LIST:
                OnPartners(strArgs, ChatEventType.GetChatPlayerList);
                break;
            case UPDATE_PLAYER_CHAT_LIST:
                OnPartners(strArgs, ChatEventType.UpdateChatPlayerList);
                break;
            case GET_PLAYER_CHAT_LIST_ON_SCENE_LOGIN:
                OnPartnersAtLogin(strArgs);
                break;
            default:
                Log.Warn("excepted cmd, cmd {0}", cmd);
                break;
        }
    }

    private static uint ReadSearch(List<uint> numbers, List<string> texts)
    {
        // A refusal needs only its code, whereas success must also bring exactly one text, the
        // player's JSON.
        if (numbers is not [var code] || (code == RESULT_CODE_SUCCESS && texts.Count != 1))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "A search answer has the wrong shape.");
            return RESULT_CODE_UNREADABLE;
        }

        if (code != RESULT_CODE_SUCCESS)
        {
            if (RefusalText(code) is { } text)
                SceneGlobal.Instance.PopupWndMgr.MsgBox.Show(DefString.GetString(text));

            return code;
        }

        // Name and credit are written only after the whole answer has been read, so a failed
        // search leaves the previous player in place.
        if (!ServerReply.TryRead("A search answer", () => new JsonPlayerInfo(Json.ParseObject(texts[0])), out var found))
            return RESULT_CODE_UNREADABLE;

        Chat.SearchPlayerName = found.nickname;
        Chat.SearchPlayerCredit.Update(found.credit_type, found.payer_credit, found.payee_credit);
        return code;
    }

    private static int? RefusalText(uint code) => code switch
    {
        RESULT_CODE_NICKNAME_INVALID => TextId.ChatNameInvalid,
        RESULT_CODE_NICKNAME_LENGTH_INVALID => TextId.ChatNameLength,
        RESULT_CODE_NICKNAME_NOT_FOUND => TextId.ChatNameNotFound,
        RESULT_CODE_NOT_SEARCH_SELF => TextId.ChatNameIsOwn,
        _ => null,
    };

    // An unreadable list is announced too, with the old partners, or the window would wait for ever.
    private static void OnPartners(List<string> texts, int eventType)
    {
        var partners = ReadPartners(texts);
        // An empty list stops here: the old partners stay and no event goes out. Null, meaning
        // unreadable, goes on to the dispatch without being stored.
        if (partners is [])
            return;

        if (partners != null)
            Store(partners);

        Chat.Event.Dispatch(eventType);
    }

    private static void OnPartnersAtLogin(List<string> texts)
    {
        if (ReadPartners(texts) is not [_, ..] partners)
            return;

        foreach (var partner in partners.Where(partner => partner.msg_content.Count > 0))
        {
            // The stored lines are appended, so the conversation is emptied first, or a repeated
            // login would double it. Partners who come without lines keep what the client already
            // has.
            Chat.ClearPrivateChat(partner.name);
            ChatRecords.LinesOfType(ChatType.PRIVATE, partner.msg_content).ForEach(Chat.AddPrivateChatMessageFromDB);
        }

        Store(partners);
    }

    /// <summary>
    /// Returns null when the list cannot be read. ToList runs inside the callback so that a bad row
    /// fails there, under TryRead, and not later; one such row rejects the whole list.
    /// </summary>
    private static List<JsonChatPlayer>? ReadPartners(List<string> texts)
    {
        ServerReply.TryRead(
            "A partner list",
            () => Json.ParseArray(texts.FirstOrDefault()).Select(row => new JsonChatPlayer(row.ToObject())).ToList(),
            out var partners);
        return partners;
    }

    /// <summary>
    /// ConvertAll finishes before SetPlayerInfoList swaps the list, so each partner's CDTime can
    /// still be copied from the old entry. A new partner gets 0.
    /// </summary>
    private static void Store(List<JsonChatPlayer> partners) => Chat.SetPlayerInfoList(
        partners.ConvertAll(partner => new ChatPlayerInfo(partner, Chat.GetPlayerInfo(partner.name)?.CDTime ?? 0)));
}
