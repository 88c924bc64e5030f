namespace Game.Gui.Component;

/// <summary>
/// A pane of the profile: shown at full scale, and taken away by tween group 4, after which it stays at scale 0.
/// </summary>
public abstract class UiProfilePane : Engine.Component
{
    private const int LeavingGroup = 4;
    private const int ComingGroup = 5;

    [Bind] private TweenPlayer _playTween = null!;
    private bool _isTweening;

    public bool IsVisible => Node.Scale == Vector3.One;

    public virtual void Show()
    {
        Node.Scale = Vector3.One;
        _playTween.PlayGroup(ComingGroup);
    }

    public void Hide()
    {
        if (!IsVisible || _isTweening)
            return;

        _isTweening = true;
        _playTween.Finished.AddOnce(() =>
        {
            Node.Scale = Vector3.Zero;
            _isTweening = false;
        });
        _playTween.PlayGroup(LeavingGroup);
    }
}
