namespace Game.Gui.Panel;

/// <summary>
/// The question that a claim asks when the backpack is full, and the answer to the expansion that it may lead to. The
/// calendar, the missions and the event centre each hold one.
/// </summary>
public sealed class BackpackRoom(string showName)
{
    private uint oldCapacity;

    private static BackpackData Backpack => PlayerData.Instance.Backpack;

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    /// <summary>Whether a reward of this type needs a free place in the backpack, and there is none.</summary>
    public static bool LacksRoomFor(int itemType) =>
        itemType is not ((int)ItemType.Money or (int)ItemType.Stamp) && !Backpack.IsSpaceEnough;

    /// <summary>Offers one more slot, for gold.</summary>
    public void Ask()
    {
        oldCapacity = Backpack.Capacity;
        LockManager.Instance.LockUIDepth1(LockKey.COIN_MESSAGE_BOX);
        Popups.ExpandAsk.Show(
            DefString.GetString(TextId.BackpackFullAsk),
            DefString.GetString(TextId.GoldShortAsk),
            showName,
            Release,
            Release);
    }

    /// <summary>Shows the outcome of an expansion: the listener of backpack event 4.</summary>
    public void ReplyBackpackExtends(BackpackEvent reply) =>
        ShowExpansion(reply.Code, oldCapacity, reply.paramsList[1]);

    /// <summary>Tells the player how an expansion went: the refusal's code, or the room before and after.</summary>
    public static void ShowExpansion(uint code, uint oldCapacity, object? capacity)
    {
        if (code != ItemResultCode.Success)
        {
            Popups.MsgBox.Show($"Error:{code}");
            return;
        }

        var text = DefString.Format(TextId.BackpackExpanded, oldCapacity, capacity);
        Popups.MsgBox.ShowWithLogId(TextId.BackpackExpanded, text);
    }

    private static void Release() => LockManager.Instance.UnlockUIDepth1(LockKey.COIN_MESSAGE_BOX);
}
