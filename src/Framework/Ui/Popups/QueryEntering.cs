namespace Game.Project.Global.Popup;

/// <summary>How a popup enters. It is carried for scripts; no panel reads it.</summary>
public enum QueryEntering
{
    Normal = 1,
}
