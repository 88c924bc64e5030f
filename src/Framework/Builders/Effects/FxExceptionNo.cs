/*
 * Keeps the effect errors apart; the values serve as switch patterns, so two equal ones would not
 * compile.
 */
namespace Game.Core;

/// <summary>The numbers of an <see cref="FxException"/>.</summary>
public static class FxExceptionNo
{
    public const int CTRL_INITIATE_FAILED = 1;
    public const int BUILDER_ASYNC_OP_TIMEOUT = 2;
    public const int BUILDER_ASYNC_OP_ERROR = 3;
    public const int INTERNAL_ASSET_ERROR = 4;
    public const int INTERNAL_UNHANDLED_ERROR = 5;
}
