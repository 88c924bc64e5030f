namespace Widgets;

/// <summary>What the pointer did to an area in one pass; <see cref="Pointer"/> is in screen pixels, y up.</summary>
public readonly record struct GuiDrag(bool Down, bool Dragged, bool Up, bool Clicked, Vector2 Pointer);
