namespace BrimLua;

/// <summary>How a file is downloaded.</summary>
[Flags]
public enum E_DownloadOption
{
    None = 0,

    /// <summary>The finished request goes to the keeper, so that objects can be loaded from it later.</summary>
    UseKeeper = 1,

    /// <summary>The file is a bundle. Its name decides this, not the caller.</summary>
    IsEnginePack = 2,

    /// <summary>A plain request, past the bundle cache.</summary>
    NoVersionCtrl = 4,

    /// <summary>The name is a whole address. Its name decides this, not the caller.</summary>
    IsFullUrlPath = 8,

    /// <summary>The bundle extension is neither removed from the name nor appended to the address.</summary>
    DontChgExtension = 16,

    Default = UseKeeper | IsEnginePack,
}
