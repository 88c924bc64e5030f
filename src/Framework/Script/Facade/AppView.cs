namespace BrimLua.Framework;

/// <summary>Follows the progress of the framework's start, for developers.</summary>
public sealed class AppView : View
{
    private static readonly string[] Notices =
        [NotiConst.UPDATE_MESSAGE, NotiConst.UPDATE_EXTRACT, NotiConst.UPDATE_DOWNLOAD, NotiConst.UPDATE_PROGRESS];

    /// <summary>The text of the latest notice.</summary>
    public string Progress { get; private set; } = "";

    public override void OnMessage(Message message)
    {
        if (BLUA.IsDeveLogLuaGame)
            BLUA.Log($"{message.Name} {message.Body}");

        Progress = $"{message.Body}";
    }

    protected override void OnCreate() => RegisterMessage(this, Notices);

    protected override void OnDestroy() => RemoveMessage(this, Notices);
}
