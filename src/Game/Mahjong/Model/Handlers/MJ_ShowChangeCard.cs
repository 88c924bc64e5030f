namespace OrvexStack;

/// <summary>The own player may have tiles of the deal changed.</summary>
public partial class MJ_ShowChangeCard
{
    public override void Invoke(uint unused) => MjData.Current.Raise(MjEventType.MJ_ShowChangeCard);
}
