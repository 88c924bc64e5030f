namespace Game.Gui.Component;

/// <summary>A page or a popup of the bank that comes and goes with a tween.</summary>
public abstract class GoldBankView : GoldBankPart
{
    [Bind] private TweenPlayer _playTween = null!;

    public void Hide(Action? finishCb)
    {
        Release();
        PlayTweener(false, finishCb);
    }

    public void PlayTweener(bool isForward, Action? finishCb)
    {
        _playTween.PlayLocked(LockKey ?? "", isForward, Finish, LockKey is null ? LockScope.None : LockScope.All);

        void Finish()
        {
            Node.SetActive(isForward);
            finishCb?.Invoke();
        }
    }
}
