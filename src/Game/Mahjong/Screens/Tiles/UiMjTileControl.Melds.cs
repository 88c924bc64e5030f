/*
 * Moves melds from a seat's hand to its row of open tiles, and rebuilds that row after a
 * reconnect. A meld method such as Pong runs its HandTiles half and then its OpenTiles half, and
 * both halves are public, so a caller can also run one alone. ShowOpenTilesAtReconnect leaves the
 * hand untouched: it sorts a flat list of tiles into those that fill the melds and the fourth
 * tiles of kongs, then hands both to the open row in one call.
 */
using State = Game.Gui.Component.UiMjTile.State;

namespace Game.Gui.Component;

/// <summary>Melds leave the hand and are laid out; the caller redraws the hand afterwards.</summary>
public sealed partial class UiMjTileControl
{
    public void Chow(Pos pos, uint tileNum1, uint tileNum2, uint tileNum3)
    {
        HandTilesChow(pos, tileNum1, tileNum2, tileNum3);
        OpenTilesChow(pos, tileNum1, tileNum2, tileNum3);
    }

    public void Pong(Pos pos, uint tileNum)
    {
        HandTilesPong(pos, tileNum);
        OpenTilesPong(pos, tileNum);
    }

    public void ExposedKong(Pos pos, uint tileNum)
    {
        HandTilesExposedKong(pos, tileNum);
        OpenTilesExposedKong(pos, tileNum);
    }

    public void ConcealedKong(Pos pos, uint tileNum)
    {
        HandTilesConcealedKong(pos, tileNum);
        OpenTilesConcealedKong(pos, tileNum);
    }

    public void AddKong(Pos pos, uint tileNum)
    {
        HandTilesAddKong(pos, tileNum);
        OpenTilesAddKong(pos, tileNum);
    }

    public void HandTilesChow(Pos pos, uint tileNum1, uint tileNum2, uint tileNum3) =>
        GetHandTiles(pos)?.Chow(tileNum1, tileNum2, tileNum3);

    public void HandTilesPong(Pos pos, uint tileNum) => GetHandTiles(pos)?.Pong(tileNum);

    public void HandTilesExposedKong(Pos pos, uint tileNum) => GetHandTiles(pos)?.ExposedKong(tileNum);

    public void HandTilesConcealedKong(Pos pos, uint tileNum) => GetHandTiles(pos)?.ConcealedKong(tileNum);

    public void HandTilesAddKong(Pos pos, uint tileNum) => GetHandTiles(pos)?.AddKong(tileNum);

    public void OpenTilesChow(Pos pos, uint tileNum1, uint tileNum2, uint tileNum3) =>
        GetOpenTiles(pos)?.Chow(tileNum1, tileNum2, tileNum3);

    public void OpenTilesPong(Pos pos, uint tileNum) => GetOpenTiles(pos)?.Pong(tileNum);

    public void OpenTilesExposedKong(Pos pos, uint tileNum) => GetOpenTiles(pos)?.ExposedKong(tileNum);

    public void OpenTilesConcealedKong(Pos pos, uint tileNum) => GetOpenTiles(pos)?.ConcealedKong(tileNum);

    public void OpenTilesAddKong(Pos pos, uint tileNum) => GetOpenTiles(pos)?.AddKong(tileNum);

    /// <summary>Rebuilds the melds from their tiles and the <see cref="MjDefine.TileOpenType"/> of each.</summary>
    public void ShowOpenTilesAtReconnect(Pos pos, IReadOnlyList<uint> tileNums, IReadOnlyList<uint> types)
    {
        // These are parallel lists: states matches nums by index, while fourthStates and kongs
        // match fourthNums. An entry added to one must be added to its partners.
        List<uint> nums = [], fourthNums = [];
        List<State> states = [], fourthStates = [];
        List<int> kongs = [];
        // Zip stops at the shorter list, so a tile without a type is left out.
        foreach (var (tileNum, type) in tileNums.Zip(types))
        {
            switch (type)
            {
                case MjDefine.TileOpenType.NORMAL or MjDefine.TileOpenType.CONCEALED_KONG:
                    // The three lying tiles of a concealed kong are face down for the player's own
                    // seat too; only the fourth can show its number.
                    Add(nums, states, tileNum, isFaceUp: type == MjDefine.TileOpenType.NORMAL);
                    break;
                case MjDefine.TileOpenType.KONG4 or MjDefine.TileOpenType.CONCEALED_KONG4:
                    // The player sees the number of their own concealed kong on its fourth tile.
                    // For another seat that tile stays face down.
                    Add(fourthNums, fourthStates, tileNum, isFaceUp: type == MjDefine.TileOpenType.KONG4 || pos == Pos.MAIN);
                    // The index of the meld laid last, counted from 0. With a width of 3, six
                    // tiles in nums give 6 / 3 - 1 = 1, the second meld. A fourth tile must
                    // therefore come after the tiles of its own meld and before those of the next.
                    kongs.Add((nums.Count / UiMjOpenTiles.MeldWidth) - 1);
                    break;
                default:
                    // An unknown type drops this tile only; the loop goes on with the rest.
                    DebugTracer.Error(DebugTracer.KEY_ERROR, "Open status is not correct.[Status:{0}]", type);
                    break;
            }
        }

        GetOpenTiles(pos)?.SetTilesAtReconnect(nums, states, fourthNums, fourthStates, kongs);

        static void Add(List<uint> toNums, List<State> toStates, uint tileNum, bool isFaceUp)
        {
            // A tile that lies face down gets number 0, which a UiMjTile shows as no face, so the
            // hidden number never reaches the row.
            toNums.Add(isFaceUp ? tileNum : 0);
            toStates.Add(isFaceUp ? State.SLEEP : State.SLEEP_BACK);
        }
    }
}
