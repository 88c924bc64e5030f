/*
 * Tells the failures of a build apart; a number added here also needs an arm in
 * BuildException.ToMessage, or its message stays empty.
 */
namespace Game.Core;

/// <summary>The numbers of a <see cref="BuildException"/>.</summary>
public static class BuildExceptionNo
{
    public const int NO_FILE_TO_LOAD = 1;
    public const int NO_FILE_LOADED = 2;
    public const int ZERO_FILE_TO_BUILD = 17;
    public const int CTRL_INITIATE_FAILED = 18;
    public const int BUILDER_ASYNC_OP_TIMEOUT = 19;
    public const int BUILDER_ASYNC_OP_ERROR = 20;
    public const int INTERNAL_ASSET_ERROR = 21;
    public const int INTERNAL_UNHANDLED_ERROR = 22;
}
