namespace BrimLua;

/// <summary>The platform that script packages are published for; it selects their folder on the patch server.</summary>
public enum PackagePlatform
{
    None,
    Windows,
    webPlayer,
    Android,
    iOS,
    webGL,
}
