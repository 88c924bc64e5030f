namespace OrvexStack;

/// <summary>The outcome of buying room: the code and the capacity.</summary>
public partial class ReplyBackpackExtends
{
    public override void Invoke(uint code, uint capacity)
    {
        var backpack = PlayerData.Instance.Backpack;
        if (code == ItemResultCode.Success)
            backpack.Capacity = capacity;

        backpack.Raise(BackpackEventType.ReplyBackpackExtends, code, capacity);
    }
}
