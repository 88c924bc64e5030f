/*
 * Numbers each character failure so that CharException can choose its message by a switch. They
 * have to stay compile-time constants with distinct values, or that switch no longer compiles.
 */
namespace Game.Core;

/// <summary>The numbers of a <see cref="CharException"/>.</summary>
public static class CharExceptionNo
{
    public const int HP_NOT_FOUND = 1;
    public const int MATERIAL_NOT_FOUND = 2;
    public const int NO_PART_TO_LOAD = 16;
    public const int NO_PART_LOADED = 17;
    public const int NO_ANIM_CLIP_TO_LOAD = 18;
    public const int NO_ANIM_CLIP_LOADED = 19;
    public const int UNKNOWN_CHAR_TYPE = 32;
    public const int UNKNOWN_ASSET_TYPE = 33;
    /// <summary>
    /// Build hands this to the callback instead of throwing it, and checks it before the missing
    /// base part.
    /// </summary>
    public const int ZERO_PART_TO_BUILD = 34;
    public const int ESSENTIAL_PART_MISSING = 35;
    public const int CONFIG_NOT_ATTACHED = 36;
    public const int CTRL_INITIATE_FAILED = 37;
    public const int BUILDER_ASYNC_OP_TIMEOUT = 38;
    public const int BUILDER_ASYNC_OP_ERROR = 39;
    public const int INTERNAL_ASSET_ERROR = 40;
    /// <summary>
    /// Wraps whatever BuildModel throws, with the full exception text as its argument.
    /// </summary>
    public const int INTERNAL_BUILDING_ERROR = 41;
    public const int INTERNAL_UNHANDLED_ERROR = 42;
    public const int PART_CONFIG_NOT_FOUND = 48;
    public const int PART_MAIN_MATERIAL_NOT_FOUND = 49;
}
