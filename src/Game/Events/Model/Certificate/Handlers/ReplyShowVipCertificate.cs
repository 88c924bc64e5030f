namespace OrvexStack;

/// <summary>The player's VIP rank at sign-in, and whether this is the month's first sign-in.</summary>
public partial class ReplyShowVipCertificate
{
    public override void Invoke(int rank, int firstLoginThisMonth)
    {
        var vip = PlayerData.Instance.Vip;
        vip.ShowVipCertificate = rank > 0;
        vip.FirstLoginThisMonth = firstLoginThisMonth == 1;
        PlayerData.Instance.Info.VipRank = rank;
    }
}
