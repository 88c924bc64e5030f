namespace Game.Core.Scene;

/// <summary>Makes a property of <see cref="SceneGlobal"/> a row of its table of system panels.</summary>
/// <param name="missingWarning">What is logged if the panel is absent. Without one it is neither checked nor closed.</param>
/// <param name="template">What the second stage loads; none for a panel that comes from elsewhere.</param>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class SystemPanelAttribute(string? missingWarning, string? template = null) : Attribute
{
    public string? MissingWarning => missingWarning;

    public string? Template => template;

    /// <summary>Whether it is hidden as soon as it is ready, rather than at the end of the stage.</summary>
    public bool Hidden { get; init; }

    /// <summary>Whether <see cref="SceneGlobal.IsOtherSystemPanelActive"/> overlooks it.</summary>
    public bool Unobtrusive { get; init; }
}
