namespace Game.Gui.Component;

/// <summary>The parts of the message board's top buttons, and of its send button, that the board changes.</summary>
internal static class TopButtons
{
    private const string CaptionName = "Label";

    /// <summary>The caption, the child "Label" of the button.</summary>
    public static Label? Caption(this UIBtn button) => button.BtnObject?.Find(CaptionName)?.Get<Label>();

    /// <summary>The face, the button's first child, whose sprite marks the tab that is shown.</summary>
    public static Sprite? Face(this UIBtn button) => button.BtnObject?.Children.FirstOrDefault()?.Get<Sprite>();
}
