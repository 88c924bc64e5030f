namespace Widgets;

/// <summary>Nodes seen straight from the front, as widgets are drawn and hit.</summary>
public static class Flat
{
    /// <summary>From the node's local space to world space.</summary>
    public static Matrix3x2 Of(Node node)
    {
        var world = node.WorldMatrix;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
    }

    /// <summary>From world space to the node's local space. A node of scale 0 maps everything to its origin.</summary>
    public static Matrix3x2 Inverse(Node node) => Matrix3x2.Invert(Of(node), out var inverse) ? inverse : default;

    public static Vector2 Apply(this Matrix3x2 matrix, Vector2 point) => Vector2.Transform(point, matrix);

    /// <summary>The upright box around a transformed rectangle.</summary>
    public static Rect Apply(this Matrix3x2 matrix, Rect rect)
    {
        var center = matrix.Apply(rect.Center);
        float halfWidth = (MathF.Abs(matrix.M11 * rect.Width) + MathF.Abs(matrix.M21 * rect.Height)) / 2;
        float halfHeight = (MathF.Abs(matrix.M12 * rect.Width) + MathF.Abs(matrix.M22 * rect.Height)) / 2;
        return new Rect(center.X - halfWidth, center.Y - halfHeight, halfWidth * 2, halfHeight * 2);
    }

    /// <summary>Whether the matrix flattens everything to a line or a point.</summary>
    internal static bool IsCollapsed(this Matrix3x2 matrix) => MathF.Abs(matrix.GetDeterminant()) < 1e-7f;
}
