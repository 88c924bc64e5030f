using System.Globalization;

namespace BrimLua.Framework;

/// <summary>A job for the worker: its key ("UpdateDownload", "UpdateExtract") and its parameters.</summary>
public sealed class ThreadEvent
{
    public string Key { get; set; } = "";

    public List<object?> evParams { get; } = [];
}
