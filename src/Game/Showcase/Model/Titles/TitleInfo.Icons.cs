namespace Game.Project.Player;

// How screens draw anybody's title. An id without a row leaves the sprite as it is.
public sealed partial class TitleInfo
{
    private const string GreySuffix = "_bw";
    private const string SmallSuffix = "_s";

    /// <summary>Shows a title's banner, in colour or in grey.</summary>
    public void SetTileIcon(int id, Sprite sprite, bool isColor)
    {
        if (RowOf(id) is not { } row)
            return;

        if (isColor)
            SetTitleSprite(sprite, row.atlasColorName, row.icon_name);
        else
            SetTitleSprite(sprite, row.atlasBwName, row.icon_name + GreySuffix);
    }

    /// <summary>Shows a title's medal, or nothing for no title.</summary>
    public void SetTileSmallIcon(int id, Sprite sprite)
    {
        if (id == 0)
            sprite.SpriteName = "";
        else if (RowOf(id) is { } row)
            SetTitleSprite(sprite, row.atlasColorName, row.icon_name + SmallSuffix);
    }

    public string GetTileIcon(int id) => RowOf(id)?.icon_name ?? "";

    public void SetTitleSprite(Sprite sprite, string atlasName, string spriteName) =>
        GameFunc.SetAtlas(sprite, GuiPathDefine.TITLEROOT, atlasName, spriteName);

    private static TitleDesignData? RowOf(int id) => id == 0 ? null : Table?.GetDesignData(id);
}
