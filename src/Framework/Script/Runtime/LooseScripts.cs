namespace BrimLua;

/// <summary>Provided to the world, it names the folder from which scripts are read in debug mode.</summary>
public sealed record LooseScripts(string Folder);
