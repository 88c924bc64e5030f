namespace Game.Scene;

/// <summary>
/// A sub-scene that asks the server for its list, and shows its panel under the title bar when that has come.
/// </summary>
public abstract class ItemScreenSubScene<TPanel>(string sceneName, string panelName, string lockKey)
    : PanelSubScene<TPanel>(sceneName, panelName)
    where TPanel : PanelBase
{
    private bool _isWaiting;

    /// <summary>
    /// Sends the request, and listens with <see cref="OnListArrived"/> and <see cref="OnListFailed"/>.
    /// </summary>
    protected abstract void RequestList();

    protected override void OnSceneEnabled()
    {
        if (IsPreloading || SceneManager.Instance.CurScene is not { Progress: >= 1 })
            return;

        _isWaiting = true;
        LockManager.Instance.LockAll(lockKey);
        RequestList();
    }

    protected override void OnSceneDisabled()
    {
        if (IsPreloading)
            return;

        StopWaiting();
        base.OnSceneDisabled();
        SceneGlobal.Instance.PanelTitle?.Hide(true);
    }

    protected void OnListArrived()
    {
        if (!StopWaiting())
            return;

        if (Panel == null)
        {
            Close();
            return;
        }

        ShowPanel(Panel);
        SceneGlobal.Instance.PanelTitle?.Show();
    }

    protected void OnListFailed(uint code)
    {
        if (!StopWaiting())
            return;

        ItemScreenPanel.ShowIfRefused(code);
        Close();
    }

    /// <summary>False if no list was awaited: later ones are for the open panel.</summary>
    private bool StopWaiting()
    {
        if (!_isWaiting)
            return false;

        _isWaiting = false;
        LockManager.Instance.UnlockAll(lockKey);
        return true;
    }

    private void Close()
    {
        if (Parent?.CurSubScene == this)
            Parent.CloseCurSubScene();
    }
}
