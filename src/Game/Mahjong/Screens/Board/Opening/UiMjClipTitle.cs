namespace Game.Gui.Component;

/// <summary>A title whose clip "Play" ends with a call of <see cref="AnimationDone"/>. It then hides itself.</summary>
public abstract class UiMjClipTitle : UiMjTitle
{
    private const string Clip = "Play";

    [Bind] private ClipPlayer? anim;

    public override void Play()
    {
        if (anim == null)
        {
            Log.Warn("anim is not exist.");
            return;
        }

        Node.SetActive(true);
        anim.SetTrigger(Clip);
    }

    public void AnimationDone()
    {
        ShowDoneCb?.Invoke();
        Reset();
    }
}
