namespace Game.Project.Player;

/// <summary>An event of <see cref="PrepaidPromotion"/>. Only scripts raise one.</summary>
public sealed class PrepaidPromotionEvent : ParamsEvent;
