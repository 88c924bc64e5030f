namespace Game.Gui.Component;

/// <summary>The seal that is stamped on a seat's card in the game's settlement.</summary>
public sealed class UiMjTotalSettlementEffect : Engine.Component
{
    [Bind] private TweenPlayer win = null!;
    [Bind] private TweenPlayer draw = null!;
    [Bind] private TweenPlayer lose = null!;
    private EffectType _type;

    /// <summary>How a seat came out of the game.</summary>
    public enum EffectType
    {
        None,
        Win,
        Lose,
        Draw,
    }

    /// <summary>Chooses the seal. It stays away until <see cref="Show"/>, when its card has arrived.</summary>
    public void SetEffect(EffectType type)
    {
        _type = type;
        win.RemoveMark();
        draw.RemoveMark();
        lose.RemoveMark();
    }

    public void Show()
    {
        var seal = _type switch
        {
            EffectType.Win => win,
            EffectType.Lose => lose,
            EffectType.Draw => draw,
            _ => null,
        };
        seal?.PlayMark();
    }
}
