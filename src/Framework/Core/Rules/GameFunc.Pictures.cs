/*
 * Turns a companion's role, outfit and emotion into an atlas path, an atlas name and a sprite
 * name, using the naming rules in the other part of the class. SetAtlas then hands them to the
 * AssignAtlasCtrl on the widget's node, adding one if needed. The outcome arrives through a
 * callback, and each kind of picture answers a failure differently: a replacement, a disabled
 * widget or a warning in the log.
 */
namespace Game.Core;

public static partial class GameFunc
{
    /// <summary>
    /// GetNowMMAtlasName also falls back to this name, so a change here reaches beyond the
    /// replacement picture.
    /// </summary>
    private const string ReplacementAtlas = "photo";
    private const string ReplacementSprite = "MM_half_0_0";

    /// <summary>
    /// Both in-game kinds, side and face, share the last arm.
    /// </summary>
    public static string GetAtlasPath(RoleAtlasType type) => type switch
    {
        RoleAtlasType.HALF_FIRST => GuiPathDefine.CHARACTERHALFFIRSTROOT,
        RoleAtlasType.HALF => GuiPathDefine.CHARACTERHALFROOT,
        RoleAtlasType.ICON => GuiPathDefine.CHARACTERICONROOT,
        _ => GuiPathDefine.CHARACTERHALFINGAMEROOT,
    };

    /// <summary>Loads an atlas and shows one of its sprites on the widget.</summary>
    public static void SetAtlas(
        Sprite sprite, string path, string atlasName, string spriteName, AssignAtlasCtrl.CompleteCallback? cb = null) =>
        sprite.Node.GetAddComponent<AssignAtlasCtrl>().SetAtlas(new AssignAtlasData(path, atlasName, spriteName, cb));

    /// <summary>Shows a companion's half-body picture, or the replacement picture if there is none.</summary>
    public static void SetMMHalfAtlas(Sprite sprite, int roleId, int clothesId)
    {
        var type = GetRoleAtlasType(clothesId, inGame: false, face: false);
        // The outfit is passed as 0 because half-body atlas names come from the role's row and
        // ignore it. The pattern turns away both null and an empty name.
        if (GetAtlasName(type, roleId, 0) is not { Length: > 0 } atlasName)
        {
            SetReplacement(sprite);
            return;
        }

        // Role 12 in outfit 3 gives "MM_half_12_3"; outfit 1 changes the atlas but not this
        // pattern.
        string spriteName = GetSpriteName(type, roleId, clothesId, face: false, emotion: 0);
        SetAtlas(sprite, GetAtlasPath(type), atlasName, spriteName, (_, _) =>
        {
            // Looks for the sprite itself instead of trusting the success flag, so an atlas that
            // loaded without this outfit also gets the replacement. The widget may be gone by the
            // time this runs.
            if (sprite != null && sprite.Atlas?.Find(spriteName) is null)
                SetReplacement(sprite);
        });
    }

    /// <summary>Shows a companion's icon; the widget is disabled if the atlas does not load.</summary>
    public static void SetMMIconAtlas(Sprite sprite, int roleId, int emotion)
    {
        // For role 12, emotion 1 gives "icon_MM_12_2" and any other value "icon_MM_12".
        string spriteName = GetSpriteName(RoleAtlasType.ICON, roleId, 0, face: false, emotion);
        SetAtlas(sprite, GuiPathDefine.CHARACTERICONROOT, IconAtlas, spriteName, (success, _) =>
        {
            // Success leaves Enabled as it was.
            if (!success && sprite != null)
                sprite.Enabled = false;
        });
    }

    /// <summary>Shows a companion as it sits at the mahjong table.</summary>
    public static void SetMMHalfInGameAtlas(Sprite sprite, int roleId, int clothesId, bool face, int emotion)
    {
        var type = GetRoleAtlasType(clothesId, inGame: true, face);
        string spriteName = GetSpriteName(type, roleId, clothesId, face, emotion);
        // The name cannot be null here, since both in-game kinds build it from the numbers: role
        // 12, outfit 3 with a face gives "mm_face_12_3".
        SetAtlas(sprite, GetAtlasPath(type), GetAtlasName(type, roleId, clothesId)!, spriteName, (success, _) =>
        {
            if (!success)
                Log.Warn("Set Atlas Fail !");
        });
    }

    /// <summary>
    /// Passes no callback, so a replacement that fails to load does not trigger another attempt.
    /// </summary>
    private static void SetReplacement(Sprite sprite) =>
        SetAtlas(sprite, GuiPathDefine.CHARACTERHALFREPLACEROOT, ReplacementAtlas, ReplacementSprite);
}
