namespace OrvexStack;

/// <summary>The table's rules, the own wind and the dice.</summary>
public partial class MJ_TableInfo
{
    public override void Invoke(uint ruleId, uint userWind, double pointMultiple, List<uint> dice)
    {
        MjData.Current.GameInfoData.SetTableInfo(ruleId, userWind, pointMultiple, dice);
        MjData.Current.Raise(MjEventType.MJ_TableInfo);
    }
}
