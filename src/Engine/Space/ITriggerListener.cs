namespace Engine;

/// <summary>A component that hears when a volume on its node begins or ends to overlap another.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(TriggerVolume other);

    void OnTriggerExit(TriggerVolume other);
}
