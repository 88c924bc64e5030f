namespace Widgets;

/// <summary>
/// The space that widgets live in: design units, origin at the centre of the window, y up. The design area always
/// fits the window whole, and a window of another shape shows more along one axis.
/// </summary>
public static class UiSpace
{
    public static readonly Vector2 DesignSize = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>The window in design units.</summary>
    public static Vector2 Size => Screen.DesignSize;

    /// <summary>The node that takes the keyboard.</summary>
    public static Node? Focus
    {
        get => InputRouter.Current.Focus;
        set => InputRouter.Current.Focus = value;
    }

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsTyping => Focus != null && Focus.Get<TextField>() != null;

    /// <summary>The enabled cameras.</summary>
    internal static List<StageCamera> Cameras => Device.Shared<List<StageCamera>>();

    public static Vector2 FromScreen(Vector2 pixel) => (pixel - (Screen.Size / 2)) / Screen.PixelsPerUnit;

    public static Vector2 ToScreen(Vector2 point) => (point * Screen.PixelsPerUnit) + (Screen.Size / 2);

    /// <summary>Brings every camera's picture up to date with the hierarchy.</summary>
    internal static void Compose()
    {
        foreach (var camera in Cameras)
            camera.Composition.Rebuild();
    }

    /// <summary>The topmost area at a pixel that its camera lets input reach, as last composed.</summary>
    internal static Hit? HitTest(Vector2 pixel)
    {
        Hit? top = null;
        foreach (var camera in Cameras)
        {
            if ((top == null || camera.Depth >= top.Value.Camera.Depth) && camera.HitTest(pixel) is { } area)
                top = new Hit(area, camera);
        }

        return top;
    }

    internal readonly record struct Hit(HitArea Area, StageCamera Camera);
}
