using System.Globalization;

namespace Game.Gui.Component;

/// <summary>An outfit of the list, with its marks.</summary>
public sealed class GridItemRoleClothes : Engine.Component
{
    [Bind] private Sprite clothes = null!;
    [Bind] private Node locked = null!;
    [Bind] private Node accompany = null!;
    [Bind] private Node blackBg = null!;
    [Bind] private Label clothesName = null!;
    [Bind] private Label unLockName = null!;
    [Bind] private Node newSprite = null!;
    [Bind] private Sprite paper = null!;
    [Bind] private Node top = null!;
    [Bind] private Node foot = null!;

    // The room that the marks keep at the card's top, and the name and ribbon at its foot.
    private const float TopRoom = 42;
    private const float FootRoom = 112;

    public void Init()
    {
        blackBg.SetActive(true);
        accompany.SetActive(false);
        locked.SetActive(false);
        newSprite.SetActive(false);
        clothes.Node.Get<AssignAtlasCtrl>()?.RemoveAtlas();
        clothesName.Text = "";
        unLockName.Text = "";
    }

    /// <summary>
    /// Makes the card so tall: its paper and shade fill it, its marks keep to its top and its name and ribbon to its
    /// foot, and its picture shrinks, if it must, to stand clear of them.
    /// </summary>
    public void Stand(float height)
    {
        var card = Node.Get<Widget>()!;
        var size = card.GivenSize with { Y = height };
        card.GivenSize = paper.GivenSize = blackBg.Get<Widget>()!.GivenSize = size;
        top.At = new Vector2(0, height / 2);
        foot.At = new Vector2(0, -height / 2);
        float middle = clothes.Node.At.Y;
        float room = Math.Min((height / 2) - TopRoom - middle, middle + (height / 2) - FootRoom);
        clothes.Node.Scale = Vector3.One * Math.Clamp(room / (clothes.GivenSize.Y / 2), 0, 1);
    }

    /// <summary>Fills the item of outfit <paramref name="number"/>; true when it is the one to unlock now.</summary>
    public bool Show(PanelPhoto panel, int roleId, int number)
    {
        var role = PlayerData.Instance.Role;
        int outfitId = roleId * RoleData.OutfitIdFactor + number;
        Init();
        clothesName.Text = RoleRows.Outfit(outfitId)?.clothes_name ?? "";
        if (number == 1 || ABDownloadManager.Instance.IsMMHalfAtlasDownload(roleId))
            GameFunc.SetMMHalfAtlas(clothes, roleId, number);
        else
            GameFunc.SetAtlas(clothes, GuiPathDefine.CHARACTERHALFREPLACEROOT, "photo", "MM_half_0_0");

        blackBg.SetActive(!RoleDataManager.CheckRoleClothesExist(roleId, number));
        bool isUnlockable = panel.CheckClothes(roleId, number);
        if (isUnlockable)
        {
            unLockName.Text = DefString.GetString(TextId.PhotoUnlockable);
            locked.SetActive(true);
        }

        accompany.SetActive(roleId == role.CharNo && number == role.ClothNo);
        string outfitMark = outfitId.ToString(CultureInfo.InvariantCulture);
        if (role.ClothesNewList.Remove(outfitMark))
        {
            newSprite.SetActive(true);
            role.SaveClothesNewList();
        }

        return isUnlockable;
    }
}
