/*
 * Numbers the failed lookups 1 and 2 and the build errors 17 to 23; the values must stay distinct,
 * as the exception switches on them.
 */
namespace Game.Core;

/// <summary>The numbers of an <see cref="ItemException"/>.</summary>
public static class ItemExceptionNo
{
    public const int HP_NOT_FOUND = 1;
    public const int MATERIAL_NOT_FOUND = 2;
    public const int CONFIG_NOT_ATTACHED = 17;
    public const int CTRL_INITIATE_FAILED = 18;
    public const int BUILDER_ASYNC_OP_TIMEOUT = 19;
    public const int BUILDER_ASYNC_OP_ERROR = 20;
    public const int INTERNAL_ASSET_ERROR = 21;
    public const int INTERNAL_BUILDING_ERROR = 22;
    public const int INTERNAL_UNHANDLED_ERROR = 23;
}
