/*
 * Sizes two black fills once, at start, from the height of the interface, and shows or hides both
 * through their component's node.
 */
namespace Game.Gui.Component;

/// <summary>Two black halves that together cover the screen.</summary>
public sealed class UiFillScreen : Engine.Component
{
    [Bind]
    private Widget _topFillBlack = null!;

    [Bind]
    private Widget _bottomFillBlack = null!;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnStart()
    {
        int activeHeight = (int)MathF.Round(UiSpace.Size.Y);
        DebugTracer.Debug(
            DebugTracer.KEY_INFO, "activeHeight:{0}, pixelSizeAdjustment:{1}", activeHeight, 1 / Screen.PixelsPerUnit);
        // Integer division drops an odd unit, so one is added to each half: 1081 gives 541 twice,
        // 1082 in all.
        _topFillBlack.Height = _bottomFillBlack.Height = activeHeight / 2 + 1;
    }
}
