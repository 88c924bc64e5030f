namespace Game.Gui.Component;

public sealed partial class QvScrollView
{
    /// <summary>How far the list bows sideways, as a share of half its span; 0 is straight.</summary>
    public float curvePeak { get; set; }

    /// <summary>Shifts the middle of the bow, as a share of how far it can go.</summary>
    public float curveOffset { get; set; }

    /// <summary>Whether items shrink away from the centre.</summary>
    public bool useScale { get; set; }

    /// <summary>The central share of the view's length in which items keep their full size.</summary>
    public float safeRadius { get; set; }

    /// <summary>The scale half a view's length beyond the safe zone.</summary>
    public float endScale { get; set; } = 1;

    private void UpdateShape()
    {
        for (int i = 0; i < mObjs.Count; i++)
        {
            var slot = mObjs[i];
            float fromCenter = LengthOf(slot.At - Sheet.ClipRect.Center);
            float scale = useScale && slot.Active ? ScaleAt(Math.Abs(fromCenter)) : 1;
            slot.Scale = new Vector3(scale, scale, 1);
            if (curvePeak == 0 || !slot.Active || BowAt(fromCenter) is not { } bow)
                continue;

            float side = BreadthOf(_firstCell + Across * SlotLength * (i % mCols)) + bow;
            slot.At = IsVertical ? slot.At with { X = side } : slot.At with { Y = side };
        }
    }

    private float ScaleAt(float distance)
    {
        float beyond = Math.Max(distance - ClipLength * safeRadius / 2, 0);
        return Math.Max(float.Lerp(1, endScale, beyond / ClipLength * 2), 0);
    }

    /// <summary>The sideways shift on the circle through both ends of the span; none outside the span.</summary>
    private float? BowAt(float fromCenter)
    {
        float half = (ClipLength + RowLength) / 2;
        float radius = (curvePeak + 1 / curvePeak) * half / 2;
        float fromPeak = fromCenter - Math.Min(Math.Abs(radius) - half, half) * curveOffset;
        if (Math.Abs(fromCenter) > half || Math.Abs(fromPeak) > Math.Abs(radius))
            return null;

        return radius - MathF.CopySign(MathF.Sqrt(radius * radius - fromPeak * fromPeak), radius);
    }
}
