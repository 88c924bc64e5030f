/*
 * Copies the server's record onto the player's promotion, but only once the whole text has been
 * read.
 */
namespace OrvexStack;

/// <summary>How the period's promotion stands.</summary>
public partial class ReplyPrepaidPromotion
{
    public override void Invoke(string p1)
    {
        if (!ServerReply.TryRead(nameof(ReplyPrepaidPromotion), () => PrepaidPromotionData.Read(p1), out var data))
            return;

        var promotion = PlayerData.Instance.PrepaidPromotion;
        promotion.IsBuyType1 = data.IsBuyType1;
        promotion.IsBuyType2 = data.IsBuyType2;
        // True also makes the promotion the offer in force, through the setter.
        promotion.IsPlayedToday = data.IsPlayedToday;
        promotion.ResetTime = data.ResetTime;
        // A change from false to true resets GameFirstLogin to 0.
        promotion.FirstLogin = data.FirstLogin;
    }
}
