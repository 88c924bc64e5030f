namespace OrvexStack;

/// <summary>How many mails wait.</summary>
public partial class MessageCount
{
    public override void Invoke(uint count) => PlayerData.Instance.Message.Count = count;
}
