/*
 * Applies the server's title replies to the player's TitleInfo. Invoke picks the reader by
 * protocol: a list reply replaces the stored titles, while a change reply is checked for an error
 * number before its JSON is read.
 */
namespace OrvexStack;

/// <summary>The list of the player's titles, or the answer to wearing one.</summary>
public partial class ReplyTitleSystem
{
    public override void Invoke(uint protocol, uint intArg, string strArg, List<uint> intArgs, List<string> strArgs)
    {
        if (protocol == TitleProtocol.ListReply)
            doTitleList(strArg);
        else if (protocol == TitleProtocol.ChangeReply)
            doChangeTitle(intArg, strArg);
        else
            Log.Warn("NYI protocol={0}", protocol);
    }

    private static void doTitleList(string json) => PlayerData.Instance.TitleInfo.ReadList(Json.ParseObject(json));

    /// <summary>
    /// Any error number but the two tested goes on to the JSON; without the in-use member nothing
    /// changes and no event is raised.
    /// </summary>
    private static void doChangeTitle(uint errorNo, string json)
    {
        var player = PlayerData.Instance;
        if (errorNo == InvalidTitle)
        {
            Log.Warn("invalid title id");
        }
        else if (errorNo == ExpiredTitle)
        {
            Log.Warn("title exoired");
            player.Info.Event.Dispatch(InfoEventType.TitleExpired);
        }
        else if (Json.ParseObject(json).Member(TitleInfo.InUseKey) is { } inUse)
        {
            // Stored before the dispatch, so that listeners read the new id.
            player.TitleInfo.InUseTitleId = inUse.ToInt();
            Log.Debug("title in use: {0}", player.TitleInfo.InUseTitleId);
            player.Info.Event.Dispatch(InfoEventType.RefreshTitle);
        }
    }
}
