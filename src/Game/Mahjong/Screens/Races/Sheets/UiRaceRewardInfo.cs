/*
 * Opens and closes a popup that holds an input lock for as long as it is open. Show takes the
 * lock, fills the rows and hides the panel title; Hide gives the lock back, restores the title and
 * plays the tween in reverse, deactivating the node only when that has finished. OnDisable
 * releases a lock that is still held.
 */
namespace Game.Gui.Component;

/// <summary>The popup that lists what each band of ranks wins in the current race.</summary>
public sealed class UiRaceRewardInfo : Engine.Component
{
    private const LockScope Locks = LockScope.UI | LockScope.SystemUI;
    private const int BandsShown = 11;

    [Bind] private TweenPlayer _playTween = null!;
    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _itemGrid = null!;
    [Bind] private Button _closeBtn = null!;

    public void Show()
    {
        // This check comes before the lock, so that without a current race nothing is left locked.
        if (PlayerData.Instance.Race.Current is not { } race)
            return;

        Locks.Lock(LockKey.RACE_REWARD_INFO);
        Node.SetActive(true);
        // Bands count from 1: the row at index 0 shows band 1, and the last row band 11.
        _scrollView.ShowList<GridItemRaceRewardInfo>(_itemGrid, BandsShown, (row, index) => row.Show(race, index + 1));
        SceneGlobal.Instance.PanelTitle?.Hide(true);
        _playTween.PlayLocked(LockKey.RACE_REWARD_INFO, true);
    }

    public void Hide()
    {
        Locks.Unlock(LockKey.RACE_REWARD_INFO);
        SceneGlobal.Instance.PanelTitle?.Show();
        _playTween.PlayLocked(LockKey.RACE_REWARD_INFO, false, () => Node.SetActive(false));
    }

    protected override void OnCreate() => QVUIEventListener.Get(_closeBtn).onClick = _ =>
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        Hide();
    };

    // The scene may change under the open popup.
    protected override void OnDisable()
    {
        if (!GameRuntime.IsShuttingDown && LockManager.Instance.ContainKey(LockKey.RACE_REWARD_INFO))
            Locks.Unlock(LockKey.RACE_REWARD_INFO);
    }
}
