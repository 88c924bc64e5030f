namespace Game.Core;

/// <summary>A notification of the script framework; its name is one of <see cref="NotiConst"/>.</summary>
public sealed record NotiData(string evName, object? evParam);
