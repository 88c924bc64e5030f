namespace Game.Gui.Component;

/// <summary>What the rows of invitations and suggestions share: the companion, the name and the level.</summary>
internal static class FriendRows
{
    /// <summary>Draws a player, or an empty row for none. The social network's picture is never used.</summary>
    public static void Draw(Sprite icon, Picture? picture, Label name, Label level, FriendCandidateData? player)
    {
        GameFunc.SetMMIconAtlas(icon, player?.role_id ?? 0, 0);
        picture?.Node.SetActive(false);
        name.Text = player?.nickname ?? "";
        level.Text = $"Lv.{player?.level ?? 0}";
    }
}
