namespace Engine;

/// <summary>The platform's own sign that the program is busy.</summary>
public interface IBusyIndicator
{
    void Show(bool busy);
}
