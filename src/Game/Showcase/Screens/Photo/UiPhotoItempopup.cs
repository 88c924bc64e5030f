/*
 * Presents one won item next to the companion's half-length picture. SetItemInfo fills in the item
 * and ShowItemPopup adds the picture and slides the popup in, so the item should be set before
 * showing. The confirm button runs the action given to ShowItemPopup; the popup leaves when
 * HideItemPopup is called.
 */
namespace Game.Gui.Component;

/// <summary>
/// The popup of one item won, beside the companion in its outfit: a companion's stamp shows that companion's face.
/// </summary>
public sealed class UiPhotoItempopup : UiPhotoSlide
{
    private const int PlainFace = 0;

    [Bind] private Sprite _itemIcon = null!;
    [Bind] private Sprite _roleIcon = null!;
    [Bind] private Node _stampMark = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _amountLabel = null!;
    [Bind] private Sprite _roleSprite = null!;
    [Bind] private Button _confirmBtn = null!;
    [Bind] private Label _confirmLabel = null!;

    private Action? _action;

    protected override string SlideKey => LockKey.ROLE_ITEM_POPUP;

    protected override bool HidesTitleBar => true;

    public void SetItemInfo(ItemDetail item)
    {
        // Exactly one of the two icons shows, and the stamp mark goes with the face. For a stamp,
        // CaseNo is the number of the companion whose face is loaded.
        bool isStamp = item.IsStamp();
        _itemIcon.Node.SetActive(!isStamp);
        _roleIcon.Node.SetActive(isStamp);
        _stampMark.SetActive(isStamp);
        if (isStamp)
            GameFunc.SetMMIconAtlas(_roleIcon, (int)item.CaseNo, PlainFace);
        else
            _itemIcon.SpriteName = item.Icon;

        _nameLabel.Text = item.Name;
        _amountLabel.Text = $"{item.Amount}";
    }

    public void ShowItemPopup(Action? action)
    {
        SceneGlobal.Instance.PlaySound(SoundName.SYS_GETREWARD);
        GameFunc.SetMMHalfAtlas(_roleSprite, Role.CharNo, Role.ClothNo);
        // Kept for the confirm button and not handed to SlideIn, so it runs on the click and not
        // when the slide ends.
        _action = action;
        SlideIn();
    }

    public void HideItemPopup(Action? action) => SlideOut(action);

    protected override void OnCreate()
    {
        _confirmLabel.Text = DefString.Confirm;
        // The handler reads _action at the click, so this one handler serves every showing.
        _confirmBtn.Clicked.Set(() =>
        {
            Click();
            _action?.Invoke();
        });
    }
}
