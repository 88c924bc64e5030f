namespace Game.Gui.Component;

/// <summary>Names the round's wind and the dealer's.</summary>
public sealed class UiMjWindTitle : UiMjClipTitle
{
    [Bind] private Sprite wind1 = null!;
    [Bind] private Sprite wind2 = null!;

    public void SetWind(uint wind1, uint wind2)
    {
        this.wind1.SpriteName = WindSprites.Sign(wind1);
        this.wind2.SpriteName = WindSprites.Sign(wind2);
    }

    public override void Reset()
    {
        base.Reset();
        SetWind(0, 0);
    }
}
