namespace OrvexStack;

/// <summary>The server asks a new player for a nickname.</summary>
public partial class Login_InitName
{
    public override void Invoke() => PlayerData.Instance.Info.Event.Dispatch(InfoEventType.NeedCreateNickname);
}
