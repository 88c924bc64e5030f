/*
 * Draws a companion's icon and sets its marks from the player's role data. Show sets the picture,
 * hides the marks through Init, then works out those for ownership, companion, choice and new
 * outfits.
 */
namespace Game.Gui.Component;

/// <summary>A companion's icon, with its marks: not owned, the companion, chosen, and new outfits.</summary>
public sealed class GridItemRoleIcon : Engine.Component
{
    [Bind] private Sprite icon_md = null!;
    [Bind] private Node accompany = null!;
    [Bind] private Node power = null!;
    [Bind] private Node choosen = null!;
    [Bind] private Node blackBg = null!;
    [Bind] private Node newObj = null!;

    public void Init()
    {
        accompany.SetActive(false);
        power.SetActive(false);
        choosen.SetActive(false);
        blackBg.SetActive(false);
        newObj.SetActive(false);
    }

    public void Show(int roleId, bool chosen)
    {
        var role = PlayerData.Instance.Role;
        GameFunc.SetMMIconAtlas(icon_md, roleId, 0);
        // Clears what an earlier role left behind; power is not set again below, so it stays off.
        Init();
        blackBg.SetActive(!RoleDataManager.CheckRoleDataExist(roleId));
        accompany.SetActive(roleId == role.CharNo);
        choosen.SetActive(chosen);
        newObj.SetActive(role.ClothesNewList.Contains(RoleData.NewMarkOf(roleId)));
    }
}
