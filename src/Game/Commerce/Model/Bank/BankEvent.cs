namespace Game.Project.Player;

/// <summary>An event of <see cref="BankData"/>; <see cref="BankEventType"/> has the numbers and arguments.</summary>
public sealed class BankEvent : ParamsEvent
{
    /// <summary>The <see cref="RpcReplyCode"/> with which every event begins.</summary>
    public int Code => (int)paramsList[0]!;

    public bool Succeeded => Code == (int)RpcReplyCode.SUCCESS;

    /// <summary>The transfer of <see cref="BankEventType.ReplyUpdateTransfer"/>.</summary>
    public string TransferUid => (string)paramsList[1]!;
}
