using Game.Scene;

namespace Journeys.Slots;

/// <summary>The way from the platform lobby to a slot game's machine.</summary>
/// <param name="Tile">The lobby tile's text.</param>
/// <param name="Enter">The button of the game's lobby that takes a machine.</param>
/// <param name="Play">The machine's scene.</param>
internal sealed record SlotSeat(string Tile, string Enter, string Play)
{
    public static readonly SlotSeat JadeReels =
        new("Jade Reels", "panel_slot1_lobby/Enter", SceneNameDefine.MAIN_SCENE_SLOT1_PLAY);

    public static readonly SlotSeat FruitStall =
        new("Fruit Stall", "panel_slot2_lobby/Foot/Enter", SceneNameDefine.MAIN_SCENE_SLOT2_PLAY);

    /// <summary>Takes the machine that the lobby offers, past its first popups, and waits until it shows.</summary>
    public void SitDown(Player player)
    {
        player.Click(Tile);
        player.ExpectPastPopups(Enter);
        player.Click(Enter);
        player.ExpectScene(Play);
        player.ExpectGone("Panel_loading");
    }
}
