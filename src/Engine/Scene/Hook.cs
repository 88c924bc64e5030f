namespace Engine;

/// <summary>The life-cycle calls that a component can receive.</summary>
internal enum Hook
{
    Create,
    Enable,
    Start,
    FixedStep,
    Frame,
    LateFrame,
    Disable,
    Destroy,
    Reparented,
    Pause,
    Resume,
    Quit,
}
