namespace Game.Project.Derby;

/// <summary>A commentary point: the first horse to reach it calls its step, once.</summary>
public sealed class SceneTriggerCtrl : Engine.Component, ITriggerListener
{
    private int _number;
    private RacingMgr? _racingMgr;

    public int step { get; set; }

    public void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Node.Tag != "HorseTrigger" || _number != 0)
            return;

        _number = 1;
        Node.Destroy();
        _racingMgr?.BroadcastByStep(step);
    }

    public void OnTriggerExit(TriggerVolume other)
    {
    }

    protected override void OnCreate() => _racingMgr = World.Find<RacingMgr>();
}
