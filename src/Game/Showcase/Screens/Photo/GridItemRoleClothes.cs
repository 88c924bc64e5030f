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
