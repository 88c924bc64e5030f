/*
 * Hangs each rider's two triggers below its place at the start and resets their placement, then
 * 9.5 seconds later gives the overtaking ones their OutrideCtrl, so that horses leaving these
 * triggers before then cause no re-ranking through it.
 */
namespace Game.Project.Derby;

/// <summary>Puts each horse's own trigger and its overtaking trigger on it, and arms the overtaking triggers later.</summary>
public sealed class HorseTrigger : Engine.Component
{
    public const float ArmingDelay = 9.5f;

    public string _outrideTriggerName { get; private set; } = "";

    public void SetOutrideTriggerScript()
    {
        for (int i = 1; i <= DerbyDefine.MAX_HORSE_COUNT; i++)
        {
            _outrideTriggerName = $"outrideTrigger{i}";
            World.FindNode(_outrideTriggerName, includeInactive: true)?.GetOrAdd<OutrideCtrl>();
        }
    }

    protected override void OnStart()
    {
        for (int i = 1; i <= DerbyDefine.MAX_HORSE_COUNT; i++)
        {
            // A number without a rider is skipped, and so is a missing trigger; the other horses
            // still get theirs.
            if (World.FindNode($"rider_0{i}") is not { } rider)
                continue;

            foreach (var name in new[] { $"HorseTrigger_{i}", $"outrideTrigger{i}" })
            {
                if (World.FindNode(name, includeInactive: true) is { } trigger)
                {
                    trigger.SetParent(rider);
                    trigger.ResetPlacement();
                }
            }
        }

        CallAfter(nameof(SetOutrideTriggerScript), ArmingDelay);
    }
}
