namespace Game.Core;

/// <summary>The numbers of <see cref="ConfigException"/>.</summary>
public static class ConfigExceptionNo
{
    public const int INTERNAL_ASSET_ERROR = 1;
}
