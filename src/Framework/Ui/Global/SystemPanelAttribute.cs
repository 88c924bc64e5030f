namespace Game.Core.Scene;

/// <summary>Marks a panel of <see cref="SceneGlobal"/> that must be present, and that is closed with the others.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class SystemPanelAttribute(string missingWarning) : Attribute
{
    /// <summary>What is logged if the panel is absent.</summary>
    public string MissingWarning => missingWarning;

    /// <summary>Whether <see cref="SceneGlobal.IsOtherSystemPanelActive"/> overlooks it.</summary>
    public bool Unobtrusive { get; init; }
}
