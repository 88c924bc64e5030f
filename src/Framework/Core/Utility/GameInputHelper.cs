namespace Game.Core;

/// <summary>This frame's touches, by their index, for widgets that follow a finger.</summary>
public static class GameInputHelper
{
    public static int GetTouchCount() => Input.Touches.Length;

    public static bool IsTouchDown(int index) => PhaseOf(index) == TouchPhase.Began;

    public static bool IsKeepingTouch(int index) => PhaseOf(index) is TouchPhase.Moved or TouchPhase.Stationary;

    public static bool IsTouchUp(int index) => PhaseOf(index) == TouchPhase.Ended;

    /// <summary>In screen pixels. The index must be below <see cref="GetTouchCount"/>.</summary>
    public static Vector3 GetScreenPosition(int index) => new(Input.Touches[index].Position, 0);

    private static TouchPhase? PhaseOf(int index) =>
        index >= 0 && index < GetTouchCount() ? Input.Touches[index].Phase : null;
}
