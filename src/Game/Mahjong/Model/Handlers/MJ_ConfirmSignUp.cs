namespace OrvexStack;

/// <summary>The answer to a sign-up or to its cancellation.</summary>
public partial class MJ_ConfirmSignUp
{
    public override void Invoke(uint tableId, uint type, uint result, uint amount, uint seconds) =>
        MjData.Current.Raise(MjEventType.MJ_ConfirmSignUp, type, tableId, result, amount, seconds);
}
