using Pos = Game.Gui.Component.UiMjTileControl.Pos;

namespace Game.Tests.Mahjong;

/// <summary>The base of tests that work on the tiles of the real table, without the screen around them.</summary>
public abstract class TileTest : ScreenTest
{
    protected static readonly List<uint> Sixteen = [11, 12, 13, 14, 15, 16, 17, 18, 19, 21, 22, 23, 24, 25, 26, 27];

    protected TileTest()
    {
        var screen = AssetLibrary.Current.Find<Template>("gui/templates/process/panel_play")!
            .Instantiate(new Node("Unused", active: false));
        Tiles = screen.GetInChildren<UiMjTileControl>(includeInactive: true)!;
        Tiles.Node.SetParent(new Node("Camera").Add<StageCamera>().Node);
        Step();
    }

    protected UiMjTileControl Tiles { get; }

    protected UiMjHandTiles Own => Tiles.GetHandTiles(Pos.MAIN)!;

    /// <summary>What a player sees in these slots: a number, # for a back, and a * after a grey tile.</summary>
    protected static string Read(params IEnumerable<UiMjTile> slots)
    {
        var visible = Survey.VisibleWidgets();
        return string.Join(' ', slots
            .Where(slot => visible.Exists(widget => widget.Node.IsWithin(slot.Node)))
            .Select(slot => slot.CurrentState == UiMjTile.State.SLEEP_BACK ? "#" : ReadFace(slot)));
    }

    private static string ReadFace(UiMjTile slot)
    {
        var face = slot.GetTileSpriteByStatus(slot.CurrentState)?.Art?.Name[slot.tileSpritePrefixWord.Length..] ?? "#";
        return slot.GetBgSpriteByStatus(slot.CurrentState)?.Color == UiMjTile.Greyed ? $"{face}*" : face;
    }
}
