namespace Game.Core.Gui.Panel;

/// <summary>What a load does with its panel once that is ready.</summary>
public enum AfterPanelLoaded
{
    /// <summary>Hides it.</summary>
    dontDo = 0,

    /// <summary>Shows it and hides the others of its layer.</summary>
    switchPanel = 1,

    /// <summary>Shows it.</summary>
    activePanel = 2,
}
