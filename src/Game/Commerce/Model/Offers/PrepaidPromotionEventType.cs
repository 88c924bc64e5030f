namespace Game.Project.Player;

/// <summary>The ids of <see cref="PrepaidPromotionEvent"/>.</summary>
public static class PrepaidPromotionEventType
{
    public const int ShowPromotion = 1;
}
