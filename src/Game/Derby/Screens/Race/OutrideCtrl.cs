namespace Game.Project.Derby;

/// <summary>A horse's overtaking trigger: another horse leaving it re-ranks the field.</summary>
public sealed class OutrideCtrl : Engine.Component, ITriggerListener
{
    private RacingMgr? _racingMgr;

    public void OnTriggerEnter(TriggerVolume other)
    {
    }

    public void OnTriggerExit(TriggerVolume other)
    {
        if (other.Node.Tag == "HorseTrigger" && _racingMgr is { _isNeedRankingHorse: true } director)
            director.RerankWhenOutride();
    }

    protected override void OnStart() => _racingMgr = World.Find<RacingMgr>();
}
