/*
 * Chooses the message for an item error by its number and fills it from the arguments by position.
 * The two lookup errors expect the name first and the place second: a search for "gold" gives "No
 * material 'gold' found at" and then the item info. Unknown numbers give an empty text.
 */
using static Game.Core.ItemExceptionNo;

namespace Game.Core;

/// <summary>An error of an item's build or of its controller.</summary>
public sealed class ItemException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        HP_NOT_FOUND => $"No hard point '{args[0]}' found at '{args[1]}'",
        MATERIAL_NOT_FOUND => $"No material '{args[0]}' found at '{args[1]}'",
        CONFIG_NOT_ATTACHED => $"No config attached to '{args[0]}'",
        CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        INTERNAL_BUILDING_ERROR => $"Internal building error: {args[0]}",
        INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        _ => "",
    };
}
