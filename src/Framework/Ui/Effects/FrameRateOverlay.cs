/*
 * Counts frames between two samples at least half a second apart and writes the rate on a label
 * that hangs under its own persistent camera node. The key is read before the early return, so a
 * press counts in every frame, and sampling goes on while the label is hidden.
 */
namespace Game.Gui.Component;

/// <summary>Shows the frame rate in the top left corner, in every scene. Escape hides and shows it.</summary>
public sealed class FrameRateOverlay : Engine.Component
{
    private const double SampleSeconds = 0.5;
    private const float CameraDepth = 1000;

    private Label _label = null!;
    private (double Time, int Frame) _sampleStart;

    protected override void OnCreate()
    {
        Node.Persist();
        Node.GetOrAdd<StageCamera>().Depth = CameraDepth;
        _label = new Node("Counter", Node).Add<Label>();
        (_label.Pivot, _label.Outline) = (Side.TopLeft, 2);
        _sampleStart = (Clock.Real, Clock.Frame);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            _label.Enabled = !_label.Enabled;

        double elapsed = Clock.Real - _sampleStart.Time;
        if (elapsed < SampleSeconds)
            return;

        // For example, 30 frames in 0.5 seconds show as 60.
        _label.Text = $"FPS: {(Clock.Frame - _sampleStart.Frame) / elapsed:0}";
        _label.Node.At = UiSpace.Size * new Vector2(-0.5f, 0.5f);
        _sampleStart = (Clock.Real, Clock.Frame);
    }
}
