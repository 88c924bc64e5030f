/*
 * Carries one read-only value to listeners, null if none is given.
 */
namespace Game.Gui.Panel;

/// <summary>An event of <see cref="PanelTransitions"/>.</summary>
public sealed class PanelTransitionsEvent(object? value) : EventBase
{
    /// <summary>
    /// PanelBase.Listen demands a parameterless constructor of its event type.
    /// </summary>
    public PanelTransitionsEvent()
        : this(null)
    {
    }

    public object? Value { get; } = value;
}
