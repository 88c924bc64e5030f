namespace Game.Gui.Component;

/// <summary>One of an outfit's six photos.</summary>
public sealed class GridItemRolePhoto : Engine.Component
{
    [Bind] private Sprite photo = null!;

    /// <summary>Shows a photo at its size, turned upright if it is drawn on its side; gives its layout.</summary>
    public static int Place(Sprite sprite, int roleId, int clothesId, int number)
    {
        string atlas = $"MM_full_{roleId}_{clothesId}";
        GameFunc.SetAtlas(sprite, GuiPathDefine.CHARACTERFULLROOT, atlas, $"{atlas}_{number}");
        if (sprite.Node.Turn > 0)
            sprite.Node.Turn = 0;

        int type = UiPhotoRolePhoto.GetPhotoType(number, roleId * RoleData.OutfitIdFactor + clothesId);
        var (size, angle) = RoleCamera.SizeOf(type);
        (sprite.Width, sprite.Height) = (size.X, size.Y);
        sprite.Node.Turn = angle;
        return type;
    }

    public void Show(int roleId, int clothesId, int number) => Place(photo, roleId, clothesId, number);
}
