namespace BrimLua.Framework;

/// <summary>A command or a notice on its way through the <see cref="Controller"/>.</summary>
public sealed record Message(string Name, object? Body = null, string? Type = null);
