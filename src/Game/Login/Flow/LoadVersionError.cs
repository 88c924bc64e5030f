namespace Game.Project.Manager;

/// <summary>The ways in which the version check fails. The player is shown these numbers.</summary>
public enum LoadVersionError
{
    VersionNotFound = 1,
    HolderError = 2,
    InMaintenance = 3,
    NeedUpdateApp = 4,
    WebApiMaintain = 5,
    WebApiBadInput = 6,
    WebApiBadOutput = 7,
    WebApiError = 8,
    WebApiUnknownError = 9,
    Unknown = 10,
    ClientNewThenServer = 11,
}
