namespace Game.Tests.Script;

/// <summary>One folder for everything.</summary>
internal sealed record TestFolders(string Data) : IFolders
{
    public string Cache => Data;

    public string BuiltIn => Data;
}
