/*
 * Copies the given corner indices to the start of a span, which must have room for them.
 */
using System.Numerics;
using System.Globalization;
using System.Text;
using Engine;

namespace Tools.Models;

internal static class IndexSpans
{
    public static void SetCorners(this Span<int> span, params ReadOnlySpan<int> corners) => corners.CopyTo(span);
}
