/*
 * Builds the message of an audio error from its number and the arguments given by the thrower.
 */
using static Game.Core.AudioExceptionNo;

namespace Game.Core;

/// <summary>An error in loading or playing a clip.</summary>
public sealed class AudioException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// Arguments are read by position, so a thrower must pass as many as its message uses:
    /// CTRL_INITIATE_FAILED takes the node and then the cause. A number not listed gives an empty
    /// message.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        NO_CLIP_TO_LOAD => $"No '{args[0]}' clip to load",
        NO_CLIP_LOADED => $"No '{args[0]}' clip loaded",
        UNKNOWN_AUDIO_TYPE => $"Unknown audio type '{args[0]}'",
        ZERO_CLIP_TO_BUILD => "Zero clip to build",
        CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        _ => "",
    };
}
