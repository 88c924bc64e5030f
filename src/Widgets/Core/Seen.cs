namespace Widgets;

/// <summary>A widget or hit area, and the part of the screen that it takes up, in pixels.</summary>
public readonly record struct Seen<T>(T Item, Rect Pixels)
    where T : Component;
