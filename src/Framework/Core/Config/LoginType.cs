namespace Game.Conf;

/// <summary>How a development build signs in.</summary>
public enum LoginType
{
    ThroughEditorUsername = 0,
    ThroughFrontend = 1,
}
