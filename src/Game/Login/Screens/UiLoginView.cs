namespace Game.Gui.Component;

/// <summary>A dialog of the login screen. The screen behind it is locked for as long as it shows.</summary>
public abstract class UiLoginView(string lockKey) : Engine.Component
{
    public bool IsShown => Node.ActiveInTree;

    public virtual void Show()
    {
        LockManager.Instance.LockUI(lockKey);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    // Here rather than in Hide, because the scene may end with the dialog open.
    protected override void OnDisable()
    {
        if (!GameRuntime.IsShuttingDown && LockManager.Instance.ContainKey(lockKey))
            LockManager.Instance.UnlockUI(lockKey);
    }
}
