/*
 * A choice of two alignments; Left is zero, so an unset value means Left.
 */
namespace Widgets;

public enum GuiAlign
{
    Left,
    Center,
}
