/*
 * Words the failures of a character's build and of its controller. The thrower passes a number
 * from CharExceptionNo and then the values its message names, and ToMessage picks the sentence by
 * that number and fills it from those values by position.
 */
using static Game.Core.CharExceptionNo;

namespace Game.Core;

/// <summary>An error of a character's build or of its controller.</summary>
public sealed class CharException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// The order of args is a contract with each throw site: GetHp passes the name and then the
    /// holder, so args[0] is the hardpoint and args[1] where it was sought. An arm that reads more
    /// values than were passed fails with an index error instead of giving text. A number without
    /// an arm yields an empty message.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        HP_NOT_FOUND => $"No hard point '{args[0]}' found at '{args[1]}'",
        MATERIAL_NOT_FOUND => $"No material '{args[0]}' found at '{args[1]}'",
        NO_PART_TO_LOAD => $"No '{args[0]}' part to load",
        NO_PART_LOADED => $"No '{args[0]}' part loaded",
        NO_ANIM_CLIP_TO_LOAD => $"No '{args[0]}' animation clip to load",
        NO_ANIM_CLIP_LOADED => $"No '{args[0]}' animation clip loaded",
        UNKNOWN_CHAR_TYPE => $"Unknown character type '{args[0]}'",
        UNKNOWN_ASSET_TYPE => $"Unknown asset type '{args[0]}'",
        ZERO_PART_TO_BUILD => "Zero part to build",
        ESSENTIAL_PART_MISSING => $"Essential '{args[0]}' part is missing",
        CONFIG_NOT_ATTACHED => $"No config attached to '{args[0]}'",
        CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        INTERNAL_BUILDING_ERROR => $"Internal building error: {args[0]}",
        INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        PART_CONFIG_NOT_FOUND => $"No config of '{args[0]}' part found at '{args[1]}'",
        PART_MAIN_MATERIAL_NOT_FOUND => $"No main material of '{args[0]}' part found at '{args[1]}'",
        _ => "",
    };
}
