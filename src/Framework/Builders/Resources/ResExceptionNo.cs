/*
 * Tells apart the ways an acquisition can fail; the message switch needs the values to be distinct
 * constants.
 */
namespace Game.Core;

/// <summary>The numbers of a <see cref="ResException"/>.</summary>
public static class ResExceptionNo
{
    public const int ASYNC_OP_TIMEOUT = 1;
    public const int ASYNC_OP_ERROR = 2;
    public const int ASYNC_OP_ABORT = 3;
    public const int ASSET_LOAD_ERROR = 4;
    public const int RESOURCE_BUILD_ERROR = 5;
    public const int RESOURCE_CAST_ERROR = 6;
}
