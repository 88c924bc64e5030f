/*
 * Puts two wind sprites on a clip title, set by SetWind before Play and blanked by Reset once
 * AnimationDone has reported the end.
 */
namespace Game.Gui.Component;

/// <summary>Names the round's wind and the dealer's.</summary>
public sealed class UiMjWindTitle : UiMjClipTitle
{
    [Bind] private string eastWindSpriteName = "wind_east";
    [Bind] private string southWindSpriteName = "wind_south";
    [Bind] private string westWindSpriteName = "wind_west";
    [Bind] private string northWindSpriteName = "wind_north";
    [Bind] private Sprite wind1 = null!;
    [Bind] private Sprite wind2 = null!;

    public void SetWind(uint wind1, uint wind2)
    {
        this.wind1.SpriteName = SpriteOf(wind1);
        this.wind2.SpriteName = SpriteOf(wind2);
    }

    public override void Reset()
    {
        base.Reset();
        SetWind(0, 0);
    }

    /// <summary>
    /// Winds count from 1: SetWind(1, 3) shows the east and west sprites. Another number, such as
    /// the 0 from Reset, gives an empty name.
    /// </summary>
    private string SpriteOf(uint wind) => wind switch
    {
        1 => eastWindSpriteName,
        2 => southWindSpriteName,
        3 => westWindSpriteName,
        4 => northWindSpriteName,
        _ => "",
    };
}
