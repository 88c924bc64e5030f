/*
 * Builds the message from the number: INTERNAL_ASSET_ERROR needs one argument, and other numbers
 * give an empty text.
 */
namespace Game.Core;

/// <summary>The configuration could not be loaded.</summary>
public sealed class ConfigException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args) =>
        no == ConfigExceptionNo.INTERNAL_ASSET_ERROR ? $"Internal asset error: {args[0]}" : "";
}
