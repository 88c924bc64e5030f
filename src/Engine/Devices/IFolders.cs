namespace Engine;

/// <summary>Where the game's files are. The writable folders exist.</summary>
public interface IFolders
{
    /// <summary>The player's own files, kept between runs.</summary>
    string Data { get; }

    /// <summary>Downloads that can be fetched again.</summary>
    string Cache { get; }

    /// <summary>The packed content that ships with the game; read only.</summary>
    string BuiltIn { get; }
}
