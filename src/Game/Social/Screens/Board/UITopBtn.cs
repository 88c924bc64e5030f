namespace Game.Gui.Component;

/// <summary>A top button of the message board, or its send button, as the panel's layout describes it.</summary>
public sealed class UITopBtn : UITitleBarBtn
{
    private const string CaptionName = "Label";

    /// <summary>The caption, the child "Label" of the button.</summary>
    public Label? Caption => BtnObject?.Find(CaptionName)?.Get<Label>();

    /// <summary>The face, the button's first child, whose sprite marks the tab that is shown.</summary>
    public Sprite? Face => BtnObject?.Children.FirstOrDefault()?.Get<Sprite>();
}
