namespace Widgets;

/// <summary>What the clipping sheets around a widget leave visible, in world space.</summary>
internal readonly record struct ClipRegion(Rect Area, Vector2 Softness);
