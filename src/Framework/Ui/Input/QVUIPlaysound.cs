namespace Game.Gui.Component;

/// <summary>Plays a sound at the player's effects volume when something happens to its node.</summary>
public class QVUIPlaysound : Engine.Component, IInputReceiver
{
    private bool mIsOver;

    /// <summary>What makes the sound play.</summary>
    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,

        /// <summary>Only <see cref="Play"/>.</summary>
        Custom,
        OnEnable,
        OnDisable,
    }

    public AudioClip? audioClip { get; set; }

    public Trigger trigger { get; set; }

    /// <summary>The volume of the last play.</summary>
    public float volume { get; set; } = 1;

    public float pitch { get; set; } = 1;

    public bool canPlay => Enabled && Node.Get<Button>() is not { Enabled: false };

    /// <summary>Plays at once, whatever the trigger and <see cref="canPlay"/>.</summary>
    public void Play()
    {
        volume = ClientPrefs.VolumeSfx;
        Audio.PlayOnce(audioClip, volume, pitch);
    }

    public void OnHover(bool isOver) => Follow(isOver, Trigger.OnMouseOver, Trigger.OnMouseOut);

    public void OnPress(bool isPressed) => Follow(isPressed, Trigger.OnPress, Trigger.OnRelease);

    public void OnClick()
    {
        if (canPlay && trigger == Trigger.OnClick)
            Play();
    }

    public void OnSelect(bool isSelected)
    {
        if (canPlay && !isSelected)
            OnHover(false);
    }

    protected override void OnEnable()
    {
        if (trigger == Trigger.OnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (trigger == Trigger.OnDisable)
            Play();
    }

    private void Follow(bool began, Trigger atBeginning, Trigger atEnd)
    {
        if (trigger == atBeginning)
        {
            if (mIsOver == began)
                return;

            mIsOver = began;
        }

        if (canPlay && trigger == (began ? atBeginning : atEnd))
            Play();
    }
}
