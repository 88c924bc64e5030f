namespace OrvexStack;

/// <summary>The player's lifetime figures in the celebrity races.</summary>
public partial class ReplyCelebrityRecord
{
    public override void Invoke(uint status, string jsonData) => PlayerData.Instance.CelebrityRecord.Receive(status, jsonData);
}
