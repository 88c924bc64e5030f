/*
 * Turns a number from PanelExceptionNo and its arguments into a message.
 */
namespace Game.Core.Gui.Panel;

/// <summary>Why a panel could not be built.</summary>
public sealed class PanelException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// Arguments are read by position: CTRL_INITIATE_FAILED needs the panel's name and then the
    /// cause, and a missing one throws. Number 35 with "Shop" gives "Failed to get panel base from
    /// ctrl of 'Shop'"; an unknown number gives an empty text.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        PanelExceptionNo.CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        PanelExceptionNo.CTRL_GET_PANEL_BASE_FAILED => $"Failed to get panel base from ctrl of '{args[0]}'",
        PanelExceptionNo.INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        PanelExceptionNo.INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        PanelExceptionNo.BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        PanelExceptionNo.BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        _ => "",
    };
}
