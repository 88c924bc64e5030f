namespace Game.Core.Gui.Interface;

/// <summary>A panel that covers the screen while a scene or sub-scene loads.</summary>
public interface ILoadingBehavior
{
    /// <summary>Called once a frame with the load's progress, from 0 to 1.</summary>
    void UpdateProgressBar(float progress);

    void DoFlyIn();

    void DoFlyOut();

    /// <summary>True while the panel is still coming in.</summary>
    bool WaitFlyedIn();

    /// <summary>True while the panel is still going out.</summary>
    bool WaitFlyedOut();

    /// <summary>True once the panel has shown the full progress.</summary>
    bool RunDone();
}
