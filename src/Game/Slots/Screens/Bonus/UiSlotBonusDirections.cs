/*
 * Fills a sliding card with a title and rules text, leaving the slide, button and timed press to
 * its base class.
 */
namespace Game.Gui.Component;

/// <summary>The rules card shown before a bonus game; its button, or 5 s, starts the game.</summary>
public sealed class UiSlotBonusDirections : UiSlotBonusCard
{
    [Bind] private Label _directionsLabel = null!;
    [Bind] private Sprite _title = null!;

    private Vector2 _originalLocalPos;

    public string TitleSpriteName { get; set; } = "";

    public string DirectionsText { get; set; } = "";

    public void Show()
    {
        // The properties reach the screen only here, so set them before calling Show.
        _title.SpriteName = TitleSpriteName;
        _directionsLabel.Text = DirectionsText;
        Open(waits: false);
    }

    public void Reset()
    {
        TitleSpriteName = "";
        DirectionsText = "";
        Close();
    }

    protected override void OnCreate()
    {
        // Saved before Reset, whose closing can lead to OnDisable, which reads it.
        _originalLocalPos = Node.At;
        Reset();
    }

    protected override void OnDisable()
    {
        // Undoes the slide's movement before the base class runs DisbleCb.
        Node.At = _originalLocalPos;
        base.OnDisable();
    }
}
