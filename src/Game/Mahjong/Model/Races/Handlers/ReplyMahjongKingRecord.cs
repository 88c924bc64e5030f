namespace OrvexStack;

/// <summary>The player's lifetime figures in the mahjong races.</summary>
public partial class ReplyMahjongKingRecord
{
    public override void Invoke(uint status, string jsonData) => PlayerData.Instance.MahjongKingRecord.Receive(status, jsonData);
}
