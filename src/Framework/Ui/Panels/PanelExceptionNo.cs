/*
 * Names the error numbers of panel building; a new one also needs an arm in
 * PanelException.ToMessage, or its message is empty.
 */
namespace Game.Core.Gui.Panel;

/// <summary>The numbers of <see cref="PanelException"/>.</summary>
public static class PanelExceptionNo
{
    public const int CTRL_INITIATE_FAILED = 34;
    public const int CTRL_GET_PANEL_BASE_FAILED = 35;
    public const int INTERNAL_UNHANDLED_ERROR = 36;
    public const int INTERNAL_ASSET_ERROR = 37;
    public const int BUILDER_ASYNC_OP_TIMEOUT = 38;
    public const int BUILDER_ASYNC_OP_ERROR = 39;
}
