namespace Game.Gui.Panel;

/// <summary>A message spoken by a companion. There is no queue: a second one replaces the first, callback and all.</summary>
public sealed class PanelMdPopup()
    : PopupPanel(LockKey.MD_POPUP_TWEEN, LockKey.MD_POPUP, LockScope.SystemUI | LockScope.UI)
{
    [Bind] private Label _content = null!;
    [Bind] private Button _middleBtn = null!;
    [Bind] private Sprite _roleSprite = null!;

    public void Show(int roleId, int clothesId, string btnText, string content, Action? cb)
    {
        FinishClosingNow();
        CloseCb = cb;
        Open();
        (_middleBtn.Text, _content.Text) = (btnText, content);
        GameFunc.SetMMHalfAtlas(_roleSprite, roleId, clothesId);
    }

    public void ClickButton(Node go)
    {
        if (TakeClick())
            Hide();
    }
}
