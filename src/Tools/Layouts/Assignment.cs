using Tools.Packing;

namespace Tools.Layouts;

/// <summary>A value for a member, in the form that a template holds.</summary>
internal sealed record Assignment(string Member, Type Type, string Text, SourceLocation Origin);
