/*
 * Holds the numbers by which AssetException picks its message format; they must stay constants
 * because its switch uses them as patterns.
 */
namespace Game.Core;

/// <summary>The numbers of <see cref="AssetException"/>.</summary>
public static class AssetExceptionNo
{
    public const int LOAD_OBJECT_TIMEOUT = 1;
    public const int LOAD_OBJECT_ERROR = 2;
    public const int LOAD_OBJECT_NOT_EXIST = 3;
    public const int LOAD_OBJECT_NAME_NOT_MATCH = 4;
    public const int LOAD_OBJECT_NOT_IN_BUNDLE = 5;
    public const int DOWNLOAD_FILE_TIMEOUT = 6;
    public const int DOWNLOAD_FILE_ERROR = 7;
    public const int DOWNLOAD_FILE_FAILURE = 8;
    public const int DOWNLOAD_ABD_TIMEOUT = 9;
    /// <summary>
    /// The numbering jumps from 9 to 16; 10 to 15 have no format, so they would give an empty
    /// message.
    /// </summary>
    public const int DOWNLOAD_ABD_ERROR = 16;
    public const int DOWNLOAD_HOLDER_TIMEOUT = 17;
    public const int DOWNLOAD_HOLDER_ERROR = 18;
    public const int DOWNLOAD_HOLDER_ERROR_WITH_ERROR = 19;
    public const int DOWNLOAD_LUA_FILE_ERROR = 19;
    public const int LOAD_OBJECT_FILE_OR_ADDRESS_EMPTY = 20;
}
