namespace OrvexStack;

/// <summary>The server's verdict on a nickname.</summary>
public partial class ReplyCreateName
{
    public override void Invoke(uint code, List<string> suggestNicknameList) =>
        PlayerData.Instance.Info.Event.Dispatch(InfoEventType.ReplyCreateNickname, new InfoEvent(code));
}
