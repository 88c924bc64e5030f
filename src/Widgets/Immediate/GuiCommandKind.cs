/*
 * Tells what a GuiCommand stands for; Fill is zero, so a default command counts as one.
 */
namespace Widgets;

internal enum GuiCommandKind
{
    Fill,
    Text,
    Picture,
    PushClip,
    PopClip,
}
