/*
 * Shows an item's name and text in a box over the deposit list and holds a UI lock while it is up.
 * Show takes the lock, and OnDisable returns it and runs the callback, so both happen however the
 * box is hidden.
 */
namespace Game.Gui.Component;

/// <summary>Explains the item that comes with a product, over the deposit list.</summary>
public sealed class UiDepositItemInfo : Engine.Component
{
    [Bind] private Node _clickArea = null!;
    [Bind] private UiItemSlot _slot = null!;
    [Bind] private Label name = null!;
    [Bind] private Label explain = null!;
    [Bind] private TweenPlayer _playTween = null!;

    public bool IsDone => !Node.ActiveInTree;

    /// <summary>Runs once, when the box is next hidden.</summary>
    [Transient]
    public Action? FinishedCallback { get; set; }

    public void Show(ItemDetail item)
    {
        LockManager.Instance.LockUI(LockKey.DEPOSIT_POPUP_ITEM);
        Node.SetActive(true);
        _slot.Show(item);
        name.Text = item.Name;
        explain.Text = item.Explain;
        _playTween.PlayLocked(LockKey.ITEM_TIP, true);
    }

    public void Hide() => _playTween.PlayLocked(LockKey.ITEM_TIP, false, () => Node.SetActive(false));

    protected override void OnCreate() => QVUIEventListener.Get(_clickArea).onClick = _ => Hide();

    protected override void OnDisable()
    {
        if (GameRuntime.IsShuttingDown)
            return;

        LockManager.Instance.UnlockUI(LockKey.DEPOSIT_POPUP_ITEM);
        var finished = FinishedCallback;
        // Cleared before the call, so that the callback can set a new one for the next hiding
        // without having it wiped.
        FinishedCallback = null;
        finished?.Invoke();
    }
}
