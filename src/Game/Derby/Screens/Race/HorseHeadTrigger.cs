namespace Game.Project.Derby;

/// <summary>
/// The tip of a horse's head: a small swept sphere that tells its horse when it reaches the line, the replay line or a
/// gallop trigger.
/// </summary>
public sealed class HorseHeadTrigger : Engine.Component, ITriggerListener
{
    public const float Radius = 0.02f;

    private HorseCtrl? _horseCtrl;

    public bool isTouchLine { get; private set; }

    public bool isReplayTouchLine { get; private set; }

    public void TransmitHorseCtrl(HorseCtrl horse) => _horseCtrl = horse;

    public void OnTriggerEnter(TriggerVolume other)
    {
        switch (other.Name)
        {
            case "_Line":
                isTouchLine = true;
                _horseCtrl?.CheckWin();
                break;
            case "_ReplayLine":
                isReplayTouchLine = true;
                _horseCtrl?.CheckReplayPoint();
                break;
            case "StartToFastTrigger":
                _horseCtrl?.ChanceToGallopAni();
                break;
            case "EnforceToFastTrigger":
                _horseCtrl?.ChangeToGallopAni();
                break;
        }
    }

    public void OnTriggerExit(TriggerVolume other)
    {
    }

    protected override void OnStart()
    {
        var sphere = Node.GetOrAdd<SphereVolume>();
        (sphere.Radius, sphere.Sweeps) = (Radius, true);
        (isTouchLine, isReplayTouchLine) = (false, false);
    }
}
