namespace Game.Gui.Animation;

/// <summary>The overlay that announces a bonus game; its end opens the game.</summary>
public sealed class slot1_award_bonus : Slot1Overlay
{
    public const string BONUS_ANI_1 = "award_bonus1";
    public const string BONUS_ANI_2 = "award_bonus2";

    [Bind] private Sprite? _bonusSprite1;
    [Bind] private Sprite? _bonusSprite2;

    public void Play(int type)
    {
        if (IsShowing)
            return;

        var name = type == 1 ? BONUS_ANI_2 : BONUS_ANI_1;
        _bonusSprite1?.SpriteName = name;
        _bonusSprite2?.SpriteName = name;
        Show();
    }
}
