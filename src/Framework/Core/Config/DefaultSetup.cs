namespace Game.Conf;

/// <summary>The setup of a build that does not ask the setup service.</summary>
public sealed class DefaultSetup
{
    public string ServerName { get; set; } = "";

    /// <summary>Let the player pick a game server.</summary>
    public bool AlwaysSelectServer { get; init; }

    /// <summary>The name of a <see cref="PatchServer"/>.</summary>
    public string PatchName { get; init; } = "";

    public string WebUrl { get; init; } = "";

    public string NuroUrl { get; init; } = GameRuntime.NOT_SET;

    public string FacebookId { get; init; } = GameRuntime.NOT_SET;

    /// <summary>See <see cref="GameRuntime.SetEnableList"/>.</summary>
    public string EnableList { get; init; } = "";

    /// <summary>See <see cref="StoredPrefsOverwriter.SetStoredPrefsOverwriteData"/>.</summary>
    public string PPOverwriteList { get; init; } = "";

    public LoginType EditorLoginType { get; init; }

    public string EditorLoginUsername { get; init; } = "";

    public string EditorLoginPassword { get; init; } = "";
}
