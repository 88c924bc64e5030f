using System.Globalization;

namespace BrimLua.Framework;

/// <summary>A notice of the worker: its name and its one parameter.</summary>
public sealed class NotiData(string name, object? param)
{
    public string evName { get; } = name;

    public object? evParam { get; } = param;
}
