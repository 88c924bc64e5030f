/*
 * Words a failed build from its BuildExceptionNo number and the arguments that the thrower
 * supplies.
 */
using static Game.Core.BuildExceptionNo;

namespace Game.Core;

/// <summary>An error of a build of files into an object.</summary>
public sealed class BuildException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// The number decides which arguments are read: two for CTRL_INITIATE_FAILED, none for
    /// ZERO_FILE_TO_BUILD and the timeout, one for the others listed. An unlisted number gives an
    /// empty message.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        NO_FILE_TO_LOAD => $"No '{args[0]}' file to load",
        NO_FILE_LOADED => $"No '{args[0]}' file loaded",
        ZERO_FILE_TO_BUILD => "Zero file to build",
        CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        _ => "",
    };
}
