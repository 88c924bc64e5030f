namespace Game.Gui.Component;

/// <summary>A part of the studio that slides in and out with all input locked under its key.</summary>
public abstract class UiPhotoSlide : Engine.Component
{
    /// <summary>What a popup of the studio holds while it is open: the layers below the popups' own.</summary>
    public const LockScope PopupScope = LockScope.UI | LockScope.SystemUI;

    [Bind] private TweenPlayer _playTween = null!;

    protected abstract string SlideKey { get; }

    /// <summary>Whether the slide's lock is its key followed by "(in)" or "(out)", rather than the key alone.</summary>
    protected virtual bool SuffixesSlideKey => true;

    /// <summary>The lock that a popup holds while it is open; none for a part of the studio itself.</summary>
    protected virtual string? PopupKey => null;

    /// <summary>Whether the title bar goes while the part is open: it does for the popups.</summary>
    protected virtual bool HidesTitleBar => PopupKey != null;

    protected static RoleData Role => PlayerData.Instance.Role;

    protected void SlideIn(Action? finished = null)
    {
        Node.SetActive(true);
        if (PopupKey is { } key)
            PopupScope.Lock(key);

        if (HidesTitleBar)
            SceneGlobal.Instance.PanelTitle?.Hide(true);

        Play(true, finished);
    }

    protected void SlideOut(Action? finished = null)
    {
        if (PopupKey is { } key)
            PopupScope.Unlock(key);

        if (HidesTitleBar)
            SceneGlobal.Instance.PanelTitle?.Show();

        if (!Node.Active)
        {
            finished?.Invoke();
            return;
        }

        Play(false, () =>
        {
            Node.SetActive(false);
            finished?.Invoke();
        });
    }

    private void Play(bool isForward, Action? finished)
    {
        if (SuffixesSlideKey)
            _playTween.PlayLocked(SlideKey, isForward, finished);
        else
            _playTween.PlayGroupLocked(isForward ? 0 : 1, SlideKey, finished);
    }

    protected static void Click() => SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
}
