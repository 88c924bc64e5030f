namespace Game.Project.Player;

/// <summary>The settlement's figures of the last result; the server decides them all.</summary>
public sealed class DerbySettleData
{
    public DerbyJpType jpType { get; set; }

    public long finalwin { get; set; }

    public long sp_money { get; set; }
}
