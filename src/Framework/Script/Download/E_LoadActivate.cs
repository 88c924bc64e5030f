namespace BrimLua;

/// <summary>The state of the package version list.</summary>
public enum E_LoadActivate
{
    /// <summary>It has not arrived yet, or is being fetched again.</summary>
    NotCall,
    Loaded,
    Failed,
}
