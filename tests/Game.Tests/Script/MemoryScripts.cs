/*
 * Keeps script texts in a dictionary by path and serves them as UTF-8 bytes, so that a test can
 * write its scripts in place.
 */
using System.Text;

namespace Game.Tests.Script;

/// <summary>Scripts given as texts, by path.</summary>
internal sealed class MemoryScripts : Dictionary<string, string>, IScriptSource
{
    public byte[]? ReadFile(string file) => TryGetValue(file, out string? text) ? Encoding.UTF8.GetBytes(text) : null;

    /// <summary>
    /// Lists direct children only, without extension: "a/b.lua" is "b" in folder "a".
    /// </summary>
    public IEnumerable<string> ListFolder(string folder) =>
        Keys.Where(path => Path.GetDirectoryName(path) == folder).Select(path => Path.GetFileNameWithoutExtension(path));
}
