using State = Game.Gui.Component.UiMjTile.State;

namespace Game.Gui.Component;

/// <summary>One seat among the hands that are revealed after a round.</summary>
public sealed class UiMjPlayerTiles : Engine.Component
{
    [Bind] private Label? nickname;
    [Bind] private Sprite? icon;
    [Bind] private List<Tile> hands = [];
    [Bind] private List<Tile> flowers = [];
    [Bind] private List<UiMjTile> opens = [];
    [Bind] private List<UiMjTile> openKongs = [];

    public void SetNickname(string nickname) => this.nickname?.Text = nickname;

    public void SetMMIcon(int roleId)
    {
        if (icon == null)
            return;

        icon.Enabled = roleId != 0;
        if (roleId != 0)
            GameFunc.SetMMIconAtlas(icon, roleId, 0);
    }

    /// <summary>Shows the hand from slot <paramref name="beginIndex"/> on, which leaves room for the melds.</summary>
    public void SetHandTiles(IReadOnlyList<uint>? tileNums, int beginIndex) => Fill(hands, tileNums, beginIndex);

    public void SetFlowerTiles(IReadOnlyList<uint>? tileNums) => Fill(flowers, tileNums, 0);

    /// <summary>Shows the melds; <paramref name="openkong4Pos"/> lists those that have a fourth tile, from 0.</summary>
    public void SetOpenTiles(
        IReadOnlyList<uint>? openTiles,
        IReadOnlyList<State>? openStates,
        IReadOnlyList<uint> openKong4Tiles,
        IReadOnlyList<State> openKong4States,
        IReadOnlyList<int> openkong4Pos)
    {
        opens.ForEach(slot => slot.Clear());
        openKongs.ForEach(slot => slot.Clear());
        if (openTiles is not { Count: > 0 } || openStates is not { Count: > 0 })
            return;

        foreach (var (slot, state, tileNum) in opens.Zip(openStates, openTiles))
            slot.Show(state, tileNum);

        foreach (var (meld, state, tileNum) in openkong4Pos.Zip(openKong4States, openKong4Tiles))
            openKongs.ElementAtOrDefault(meld)?.Show(state, tileNum);
    }

    private static void Fill(List<Tile> slots, IReadOnlyList<uint>? tileNums, int beginIndex)
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].Show(tileNums?.ElementAtOrDefault(i - beginIndex) ?? 0);
    }

    /// <summary>A face on a body.</summary>
    public sealed class Tile
    {
        [Bind] private Sprite icon = null!;
        [Bind] private Sprite iconBg = null!;

        /// <summary>Shows a number; 0 hides the tile.</summary>
        public void Show(uint tileNum)
        {
            icon.Enabled = tileNum != 0;
            iconBg.Enabled = tileNum != 0;
            if (tileNum != 0)
                icon.SpriteName = $"{UiMjTile.FacePrefix}{tileNum}";
        }
    }
}
