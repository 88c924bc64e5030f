namespace OrvexStack;

/// <summary>How relief stands: sent at login, and in answer to a claim. The gold has come in a money message.</summary>
public partial class ReplyBankruptcyProtect
{
    public override void Invoke(uint status, uint enabled, uint nextGetTime)
    {
        if (status != 0)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "ReplyBankruptcyProtect fail, status:{0}", status);

        var relief = PlayerData.Instance.BankruptcyProtect;
        relief.WasRefused = status != 0;
        relief.Enabled = enabled == 1;
        relief.NextGetTime = (int)nextGetTime;
        relief.Event.Dispatch(BankruptcyProtectEventType.ReplyBankruptcyProtect);
    }
}
