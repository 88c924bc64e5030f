namespace OrvexStack;

/// <summary>The tiles that were changed. The table screen swaps them in the hand.</summary>
public partial class MJ_ReplyChangeCard
{
    public override void Invoke(List<uint> received, List<uint> given) =>
        MjData.Current.Raise(MjEventType.MJ_ReplyChangeCard, received, given);
}
