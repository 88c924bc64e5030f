namespace Widgets;

/// <summary>When the release of a pointer counts as a click.</summary>
public enum ClickRule
{
    /// <summary>When it is still over what it pressed.</summary>
    WhileOver,

    /// <summary>When it has also never been far from where it went down.</summary>
    ByDistance,

    Never,
}
