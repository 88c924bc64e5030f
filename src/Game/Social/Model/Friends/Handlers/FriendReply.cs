namespace OrvexStack;

/// <summary>A reply of the friends protocol or of the invite activity, which share their form.</summary>
internal readonly record struct FriendReply(int Code, string Text)
{
    private const int Success = FriendRpcCmdErrorDefine.success;

    /// <summary>Fills a map, leaving out the rows that have no account id.</summary>
    public static void Store<T>(OrderedDictionary<string, T> map, IEnumerable<T> rows, Func<T, string> accountOf)
    {
        foreach (var row in rows.Where(row => accountOf(row).Length > 0))
            map[accountOf(row)] = row;
    }

    /// <summary>
    /// Hands over the body of a successful reply, and gives the code. A refusal is logged, and an unreadable body
    /// counts as one; <paramref name="apply"/> must therefore read all that it needs before it changes anything.
    /// </summary>
    public int Apply(Action<JsonObject> apply)
    {
        if (Code != Success)
        {
            Log.Error("{0}", Code);
            return Code;
        }

        var text = Text;
        var isRead = ServerReply.TryRead("A friends reply", Run, out _);
        return isRead ? Success : FriendRpcCmdErrorDefine.JsonDecodeFail;

        bool Run()
        {
            apply(Json.ParseObject(text));
            return true;
        }
    }

    /// <summary>
    /// As <see cref="Apply"/>, then raises an event, with the code after a failure: a screen waits for it.
    /// </summary>
    public void ApplyAndRaise(Action<JsonObject> apply, int eventType)
    {
        var code = Apply(apply);
        PlayerData.Instance.PlayerFriend.Raise(eventType, code == Success ? [] : [code]);
    }
}
