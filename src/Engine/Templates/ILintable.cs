namespace Engine;

/// <summary>A component that can tell when a layout has set it up wrongly. It is asked while filled in but not yet created.</summary>
public interface ILintable
{
    IEnumerable<string> FindFaults();
}
