/*
 * Handles the two tab buttons that switch between the profile and the outfits. A click only
 * reports 0 or 1 through OnChoose; the owner then marks the tab by SetColorRoleInfo or
 * SetColorRoleClothes, so the marking can also change without a click. Both of these go through
 * Mark, which sets the chosen and the other tab in one call.
 */
namespace Game.Gui.Component;

/// <summary>The two sheet buttons above the sheets: the companion's profile and its outfits.</summary>
public sealed class UiPhotoRoleTop : UiPhotoSlide
{
    private static readonly Color DimLabel = Color.FromBytes(249, 249, 249, 170);
    private static readonly Color DimSprite = Color.FromBytes(197, 162, 202);
    /// <summary>
    /// The chosen tab gets the greater depth, to stand in front of the other where they overlap.
    /// </summary>
    private const int ChosenDepth = 4;
    private const int OtherDepth = 2;

    [Bind] private Button _roleInfoBtn = null!;
    [Bind] private Sprite _roleInfoBtnSprite = null!;
    [Bind] private Label _roleInfoBtnLabel = null!;
    [Bind] private Button _roleClothesBtn = null!;
    [Bind] private Sprite _roleClothesBtnSprite = null!;
    [Bind] private Label _roleClothesBtnLabel = null!;
    [Bind] private Node _powerBtn = null!;
    [Bind] private Label _powerBtnLabel = null!;
    [Bind] private Sprite _clothesRemind = null!;

    /// <summary>0 for the profile, 1 for the outfits.</summary>
    public Action<int>? OnChoose { get; set; }

    protected override string SlideKey => "PhotoRoleTopTween";

    public void ShowRoleTop() => SlideIn();

    public void HideRoleTop(Action? action) => SlideOut(action);

    /// <summary>
    /// The tuple holds references to the bound parts, so what Mark sets on it changes the real
    /// button, sprite and label.
    /// </summary>
    private (Button, Sprite, Label) InfoTab => (_roleInfoBtn, _roleInfoBtnSprite, _roleInfoBtnLabel);

    private (Button, Sprite, Label) ClothesTab => (_roleClothesBtn, _roleClothesBtnSprite, _roleClothesBtnLabel);

    /// <summary>
    /// Colours the tabs only: it plays no sound and does not raise OnChoose.
    /// </summary>
    public void SetColorRoleInfo() => Mark(InfoTab, ClothesTab);

    public void SetColorRoleClothes() => Mark(ClothesTab, InfoTab);

    public void SetClothesBtnRemind(bool on) => _clothesRemind.Node.SetActive(on);

    protected override void OnCreate()
    {
        _roleInfoBtnLabel.Text = DefString.GetString(TextId.PhotoProfileTab);
        _roleClothesBtnLabel.Text = DefString.GetString(TextId.PhotoOutfitsTab);
        _powerBtnLabel.Text = DefString.GetString(TextId.PhotoPowerTab);
        _powerBtn.SetActive(false);
        // The reminder starts hidden and follows SetClothesBtnRemind from then on.
        _clothesRemind.Node.SetActive(false);
        _roleInfoBtn.Clicked.Set(() => Choose(0));
        _roleClothesBtn.Clicked.Set(() => Choose(1));
    }

    // The button tints its sprite in every state, so the colour is the button's.
    private static void Mark(
        (Button Button, Sprite Sprite, Label Label) chosen, (Button Button, Sprite Sprite, Label Label) other)
    {
        (chosen.Button.NormalColor, chosen.Label.Color, chosen.Sprite.Depth) = (Color.White, Color.White, ChosenDepth);
        (other.Button.NormalColor, other.Label.Color, other.Sprite.Depth) = (DimSprite, DimLabel, OtherDepth);
    }

    /// <summary>
    /// The colours stay as they are here, so a tab is not marked as chosen before the owner has
    /// acted on the choice.
    /// </summary>
    private void Choose(int value)
    {
        Click();
        OnChoose?.Invoke(value);
    }
}
