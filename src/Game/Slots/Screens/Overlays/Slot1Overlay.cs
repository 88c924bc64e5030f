namespace Game.Gui.Animation;

/// <summary>
/// What the first game's win overlays share: their clip reports its marks through <see cref="OnState"/> (0 start, 100
/// the moment to share, 255 the end) and plays sounds through the scene. A callback fires once per assignment.
/// </summary>
public abstract class Slot1Overlay : Engine.Component
{
    public const int StartMark = 0;
    public const int ShareMark = 100;
    public const int EndMark = 255;

    protected int _currentState;

    public Action? startCallback;
    public Action? endCallBack;

    public bool IsShowing => Node.ActiveInTree;

    public void OnPlayAudio(string name) => SceneGlobal.Instance.PlaySound(name);

    public void OnPlayLoopAudio(string name) => SceneGlobal.Instance.PlaySound(name, true);

    public void OnStopAudio() => SceneGlobal.Instance.StopSound();

    public virtual void OnState(int mark)
    {
        _currentState = mark;
        if (mark == StartMark)
            Fire(ref startCallback);
        else if (mark == ShareMark)
            OnShare();
        else if (mark == EndMark)
            End();
    }

    /// <summary>Hides the overlay, then fires its end callback.</summary>
    protected void End()
    {
        Hide();
        Fire(ref endCallBack);
    }

    protected virtual void OnShare()
    {
    }

    /// <summary>Shows the overlay; its clip starts afresh.</summary>
    protected void Show()
    {
        Node.SetActive(false);
        Node.SetActive(true);
    }

    protected virtual void Hide()
    {
        StopRoutines();
        Node.SetActive(false);
    }

    protected static void Fire(ref Action? callback)
    {
        var once = callback;
        callback = null;
        once?.Invoke();
    }

    protected static void Roll(Label? label, double goal, double seconds)
    {
        if (label == null)
            return;

        label.Text = "0";
        label.Node.GetOrAdd<TurnScrollValue>().PlayScrollValue(goal, seconds, true);
    }
}
