namespace Game.Core;

/// <summary>The limits of managed operations; times are in seconds.</summary>
public static class AsyncOpDefine
{
    public const float WITHOUT_TIMEOUT = 0f;
    public const float DEFAULT_TIMEOUT = 120f;
    public const int MAX_MANAGED_COUNT = 1024;
}
