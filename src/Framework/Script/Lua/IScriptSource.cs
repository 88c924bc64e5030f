namespace BrimLua;

/// <summary>Where a Lua state finds its scripts. Paths are relative to the root of the script tree.</summary>
public interface IScriptSource
{
    /// <summary>The source text of a script, named with or without ".lua"; null when there is none.</summary>
    byte[]? ReadFile(string file);

    /// <summary>The names, without ".lua", of the scripts directly in a folder.</summary>
    IEnumerable<string> ListFolder(string folder);
}
