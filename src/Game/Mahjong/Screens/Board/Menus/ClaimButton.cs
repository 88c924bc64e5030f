namespace Game.Gui.Component;

/// <summary>A button of the claim menu. One that is not on offer is faint and does not answer the pointer.</summary>
public sealed class ClaimButton : Button
{
    [Bind] private string onSpriteName = "";
    [Bind] private string offSpriteName = "";
    [Bind] private Color offColor;

    public ClaimChoice Value { get; set; }

    [Transient]
    public bool IsOffered { get; set; }

    /// <summary>Takes the look that goes with <see cref="IsOffered"/>.</summary>
    public void Dress()
    {
        NormalSprite = IsOffered ? onSpriteName : offSpriteName;
        NormalColor = IsOffered ? Color.White : offColor;
        HeldState = IsOffered ? null : ButtonState.Normal;
        State = ButtonState.Normal;
    }
}
