/*
 * Draws the claim menu and settlement rows of the test window, and feeds the board and settlement
 * controls with sample values. ShowActionMenu fixes the typed counts and opens the claim menu,
 * whose answer comes back to OnActionChoice. For a chow or kong with at least two candidates, that
 * method opens a tile choice, which reports to OnChowChoice or OnKongChoice. The settlements
 * choose between a rank and a normal form by flags in the game's data, and most of their callbacks
 * log the click and hide what was shown.
 */
using Widgets;

namespace Game.Developer;

// The window "ShowProcess", continued: the claim menu with its tile choices, and both settlements with fixed data.
public sealed partial class UiMjTest
{
    private const int RoundSeconds = 10;
    private const int TotalSeconds = 8;
    private const double BigLoss = -999999999;
    private const double BigGain = 999999999;
    private const int WaitingState = 4;
    /// <summary>
    /// The first of up to three chow candidates, which are 11, 12 and 13.
    /// </summary>
    private const uint ChowCandidate = 11;
    /// <summary>
    /// The three kinds start ten apart, so their numbers stay distinct up to ten candidates each.
    /// An eleventh exposed kong would be 21, the same as the first concealed one.
    /// </summary>
    private const uint ExposedKongFirst = 11;
    private const uint ConcealedKongFirst = 21;
    private const uint AddedKongFirst = 31;
    private const string BadTileChoice = "tileChoice:{0} or typeId:{1} is not correct";

    /// <summary>
    /// The counts stay as typed text and are parsed only in ShowActionMenu, so a half-typed number
    /// does no harm while it is edited.
    /// </summary>
    private string _chowTileCount = "0";
    private string _exposedKongTileCount = "0";
    /// <summary>
    /// ShowActionMenu reads this one into the Concealed count of _kongShown.
    /// </summary>
    private string _canceledKongTileCount = "0";
    private string _addKongTileCount = "0";
    private bool _isChow;
    private bool _isPong;
    private bool _isKong;
    private bool _isReadyHands;
    private bool _isWin;
    private bool _isPass;

    // The counts as they stood when the menu was shown, which the choice handlers read.
    private int _chowShown;
    /// <summary>
    /// OnKongChoice subtracts these from the reported index, so they have to match the lists that
    /// were offered.
    /// </summary>
    private (int Exposed, int Concealed, int Added) _kongShown;

    /// <summary>The kong candidates last offered, by kind: exposed, concealed, added.</summary>
    public IReadOnlyList<IReadOnlyList<uint>> KongCandidates { get; private set; } = [];

    /// <summary>
    /// Each widget gets the current field and its result is stored back, so the fields alone carry
    /// the state from one drawing to the next. The three fields after Kong are the exposed,
    /// concealed and added counts, in that order.
    /// </summary>
    private void DrawActionMenu(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Row(), "ActionMenuProcess: ");
        _isChow = gui.Toggle(rows.Cell(70), _isChow, "Chow");
        _chowTileCount = gui.TextField(rows.Cell(40), _chowTileCount);
        _isPong = gui.Toggle(rows.Cell(70), _isPong, "Pong");
        _isKong = gui.Toggle(rows.Cell(70), _isKong, "Kong");
        _exposedKongTileCount = gui.TextField(rows.Cell(40), _exposedKongTileCount);
        _canceledKongTileCount = gui.TextField(rows.Cell(40), _canceledKongTileCount);
        _addKongTileCount = gui.TextField(rows.Cell(40), _addKongTileCount);
        _isReadyHands = gui.Toggle(rows.Cell(110), _isReadyHands, "ReadyHands");
        _isWin = gui.Toggle(rows.Cell(60), _isWin, "Win");
        _isPass = gui.Toggle(rows.Cell(60), _isPass, "Pass");
        if (gui.Button(rows.Cell(80), "Show"))
            ShowActionMenu();
    }

    private void DrawSettlements(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Cell(190), "ShowRoundSettlement: ");
        if (gui.Button(rows.Cell(80), "Show"))
            ShowRoundSettlement();

        gui.Label(rows.Cell(190), "ShowTotalSettlement: ");
        if (gui.Button(rows.Cell(80), "Show"))
            ShowTotalSettlement();
    }

    /// <summary>Sets the claim menu's switches and counts, as its toggles and fields do.</summary>
    public void SetActionMenu(bool chow, bool pong, bool kong, bool readyHands, bool win, bool pass, string chowCount, string exposed, string concealed, string added)
    {
        (_isChow, _isPong, _isKong, _isReadyHands, _isWin, _isPass) = (chow, pong, kong, readyHands, win, pass);
        (_chowTileCount, _exposedKongTileCount, _canceledKongTileCount, _addKongTileCount) = (chowCount, exposed, concealed, added);
    }

    /// <summary>Shows the claim menu with the six switches. A count that is not a whole number is an error line.</summary>
    public void ShowActionMenu() => Catch(
        () =>
        {
            (_chowShown, _kongShown) = (Count(_chowTileCount), (Count(_exposedKongTileCount), Count(_canceledKongTileCount), Count(_addKongTileCount)));
            // Reached only when all four counts are valid. A negative one throws before the tuple
            // is assigned, so the menu is not opened and the earlier counts stay whole.
            uiMjBoardControl?.ShowActionChoiceMenu(_isChow, _isPong, _isKong, _isReadyHands, _isWin, _isPass, OnActionChoice, ClaimChoice.None);
        },
        WrongValue);

    /// <summary>What the claim menu's buttons report: 0 pass, 1 chow, 2 pong, 3 kong, 4 ready hand, 5 win.</summary>
    public void OnActionChoice(ClaimChoice choice)
    {
        // A negative value is no choice, and leaves the menu as it is.
        if (choice < 0)
            return;

        Log(string.Format(CultureInfo.InvariantCulture, "actionChoice:{0}", (int)choice));
        // The claim menu is reset first, because the chow and kong cases below may open a tile
        // choice in its place.
        uiMjBoardControl?.ResetActionChoiceMenu();
        switch (choice)
        {
            case ClaimChoice.Pass:
                Log("Pass");
                break;
            case ClaimChoice.Pong:
                Log("Pong");
                break;
            case ClaimChoice.ReadyHands:
                Log("ReadyHands");
                break;
            case ClaimChoice.Win:
                Log("Win");
                break;
            case ClaimChoice.Chow:
                Log("Chow");
                OfferChows();
                break;
            case ClaimChoice.Kong:
                Log("Kong");
                OfferKongs();
                break;
            // A value without a case has still reset the menu by now, and ends as an error line.
            default:
                DebugTracer.Error(DebugTracer.KEY_ERROR, "Action choice menu error:{0}", (int)choice);
                break;
        }
    }

    private void OfferChows()
    {
        // With no candidate or a single one there is nothing to choose, so the claim ends with its
        // log line.
        if (_chowShown < 2)
            return;

        // Each candidate is one tile repeated four times. A count of 2 offers 11 and 12 and passes
        // null for the third; 3 or more adds 13, and a higher count adds nothing further.
        uiMjBoardControl?.ShowChowActionTileChoiceMenu(
            Four(ChowCandidate), Four(ChowCandidate + 1), _chowShown >= 3 ? Four(ChowCandidate + 2) : null, OnChowChoice, -1);
    }

    private void OnChowChoice(int tileChoice, int typeId)
    {
        // Either number being negative is an error, and the tile choice is not reset.
        if (tileChoice < 0 || typeId < 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, BadTileChoice, tileChoice, typeId);
            return;
        }

        Log(string.Format(CultureInfo.InvariantCulture, "chow tile Choice:{0}, typeId:{1}", tileChoice, typeId));
        uiMjBoardControl?.ResetActionTileChoiceMenu();
    }

    private void OfferKongs()
    {
        var (exposed, concealed, added) = _kongShown;
        // The kinds are counted together: one exposed and one added kong are enough to open the
        // choice, while a single kong of any kind is not.
        if (exposed + concealed + added < 2)
            return;

        // Counts of 2, 1 and 1 give the lists 11 and 12, then 21, then 31. They are kept because
        // OnKongChoice looks the chosen tile up in them.
        KongCandidates = [Run(ExposedKongFirst, exposed), Run(ConcealedKongFirst, concealed), Run(AddedKongFirst, added)];
        // The menu gets copies, so nothing it does to its lists can alter KongCandidates.
        uiMjBoardControl?.ShowKongActionTileChoiceMenu(
            [.. KongCandidates[0]], [.. KongCandidates[1]], [.. KongCandidates[2]], OnKongChoice, -1);
    }

    /// <summary>What the kong choice reports: the index among all candidates, and the kind (0 exposed, 1 concealed, 2 added).</summary>
    public void OnKongChoice(int choiceIndex, int kind)
    {
        if (choiceIndex < 0 || kind < 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, BadTileChoice, choiceIndex, kind);
            return;
        }

        Log(string.Format(CultureInfo.InvariantCulture, "kong tile Choice:{0},typeId:{1}", choiceIndex, kind));
        // The reported index runs through the exposed, concealed and added lists in turn, so the
        // sizes of the earlier lists are taken off to get the place within the kind. With counts
        // of 2, 1 and 1, index 3 of kind 2 becomes 3 - 2 - 1 = 0, which is tile 31.
        var (exposed, concealed, _) = _kongShown;
        (string Format, int Index)? line = kind switch
        {
            0 => ("exposed Kong Tile choice[choiceIndex{0},tileNum:{1},dataIndex:{2}", choiceIndex),
            1 => ("canceled Kong Tile choice[choiceIndex{0},tileNum:{1},dataIndex:{2}", choiceIndex - exposed),
            2 => ("add Kong Tile choice[choiceIndex{0},tileNum:{1}, dataIndex:{2}", choiceIndex - exposed - concealed),
            _ => null,
        };

        // A kind above 2 has no line of its own, and only the general line above is logged.
        if (line is { } said)
        {
            // A choice that names no candidate of its kind is the menu's mistake, and is said so.
            var kindList = kind < KongCandidates.Count ? KongCandidates[kind] : [];
            // With two exposed kongs, index 0 of kind 1 gives -2 and is refused. Before any kongs
            // were offered the list is empty, so every index is refused.
            if (said.Index < 0 || said.Index >= kindList.Count)
                DebugTracer.Error(DebugTracer.KEY_ERROR, BadTileChoice, choiceIndex, kind);
            else
                Log(string.Format(CultureInfo.InvariantCulture, said.Format, choiceIndex, kindList[said.Index], said.Index));
        }

        // Unlike a negative number, a choice that names no candidate still closes the tile choice.
        uiMjBoardControl?.ResetActionTileChoiceMenu();
    }

    /// <summary>Shows the round's settlement with fixed data: seat 1 wins on a discard of seat 2.</summary>
    public void ShowRoundSettlement()
    {
        if (uiMjSettlementControl is not { } settlement)
            return;

        List<int> roles = [1, 1, 1, 1];
        // One entry for each seat; the same list is passed for two arguments below.
        List<double> gains = [BigLoss, BigGain, 0, 0];
        List<IReadOnlyList<ItemDetail>?> items = [null, null, null, null];
        // Eleven rows of 1, 1 and a twelfth of 2, 1. The eleven are one shared list, so changing
        // one would change them all.
        List<IReadOnlyList<uint>> scorings = [.. Enumerable.Repeat<IReadOnlyList<uint>>([1, 1], 11), [2, 1]];
        List<uint> ending = [MjDefine.RoundOverType.WIN, 1, 2];
        var race = _data.GameInfoData.RankSettlement;
        // The flag picks the form. The rank form takes the gain, score and rank from the game's
        // data on top of the sample values, and the callbacks are the same in both.
        if (race.OpenRoundInfo)
        {
            settlement.ShowRoundRankSettlement(
                _nickname, roles, gains, gains, items, scorings, race.RoundGainScore, race.Score, race.Rank, ending,
                OnNextRound, OnShowTiles, RoundSeconds, OnRoundTimeUp);
        }
        else
        {
            settlement.ShowRoundNormalSettlement(
                _nickname, roles, gains, gains, items, scorings, ending, OnNextRound, OnShowTiles, RoundSeconds, OnRoundTimeUp);
        }
    }

    /// <summary>Shows the game's settlement with fixed data.</summary>
    public void ShowTotalSettlement()
    {
        if (uiMjSettlementControl is not { } settlement)
            return;

        List<double> totals = [-1, -1, -1, -1];
        List<int> ones = [1, 1, 1, 1];
        List<int> states = [WaitingState, WaitingState, WaitingState, WaitingState];
        List<int> moods = [0, 0, 0, 0];
        var race = _data.GameInfoData.RankSettlement;
        // Besides the added rank data, the two forms differ in the flag before OnLeave: true for
        // the rank form, false for the normal one.
        if (race.OpenTotalInfo)
        {
            settlement.ShowTotalRankSettlement(
                _nickname, totals, totals, ones, ones, moods, states, race.TotalRoundGainScore, race.Score, race.Rank,
                true, OnLeave, false, OnAgain, TotalSeconds, () => uiMjSettlementControl?.HideTotalSettlement());
        }
        else
        {
            settlement.ShowTotalNormalSettlement(
                _nickname, totals, totals, ones, ones, moods, states,
                false, OnLeave, false, OnAgain, TotalSeconds, () => uiMjSettlementControl?.HideTotalSettlement());
        }
    }

    private void OnNextRound()
    {
        Log("NextRoundBtnOnClick");
        uiMjSettlementControl?.HideRoundSettlement();
    }

    /// <summary>
    /// The revealed hands may still be open when the time runs out, so they are reset along with
    /// the settlement.
    /// </summary>
    private void OnRoundTimeUp()
    {
        uiMjSettlementControl?.HideRoundSettlement();
        uiMjSettlementControl?.ResetRoundSettlementTiles();
    }

    /// <summary>
    /// The settlement is not hidden here, and the revealed hands get a callback that resets only
    /// themselves.
    /// </summary>
    private void OnShowTiles()
    {
        Log("ShowTilesBtnOnClick");
        uiMjSettlementControl?.ShowRoundSettlementTiles(SampleTiles(), () => uiMjSettlementControl?.ResetRoundSettlementTiles());
    }

    private void OnLeave()
    {
        Log("leaveBtnOnClick");
        uiMjSettlementControl?.HideTotalSettlement();
    }

    /// <summary>
    /// Only reports the click; the settlement is left to OnLeave or to its time-up callback.
    /// </summary>
    private static void OnAgain() => DebugTracer.Warn(DebugTracer.KEY_LOG, "againBtnOnClick");

    /// <summary>
    /// The revealed hands' sample: hands of 2, 5, 16 and 16 tiles, flowers of 8, 7, 6 and 5, and melds for the first
    /// two seats that lie in every way a meld tile can lie.
    /// </summary>
    private UiMjSettlementControl.ShowTileDatas SampleTiles()
    {
        const uint N = MjDefine.TileOpenType.NORMAL, C = MjDefine.TileOpenType.CONCEALED_KONG;
        // The fourth tile of a kong has a type of its own: three N and a K4 make an exposed kong,
        // three C and a C4 a concealed one.
        const uint C4 = MjDefine.TileOpenType.CONCEALED_KONG4, K4 = MjDefine.TileOpenType.KONG4;

        // Own seat: a pong, an exposed kong, a concealed kong and a chow (14); the right seat three kongs (12).
        List<uint> ownTypes = [N, N, N, N, N, N, K4, C, C, C, C4, N, N, N];
        // The number of the meld that each tile belongs to, index by index with the types above.
        // Both lists need the same length, here 3 + 4 + 4 + 3 = 14.
        List<uint> ownMelds = [0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3];
        List<uint> rightTypes = [N, N, N, K4, C, C, C, C4, N, N, N, K4];
        List<uint> rightMelds = [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2];
        // Each list holds one entry per seat in the same order, and the last two seats have empty
        // melds rather than none.
        return new UiMjSettlementControl.ShowTileDatas
        {
            nicknames = [.. _nickname],
            roleIds = [1, 1, 1, 1],
            handTiles = [.. new[] { 2, 5, 16, 16 }.Select(count => Copies(SampleTile, count))],
            flowerTiles = [.. new[] { 8, 7, 6, 5 }.Select(count => Copies(SampleFlower, count))],
            openTiles = [Copies(SampleTile, ownTypes.Count), Copies(SampleTile, rightTypes.Count), [], []],
            openTypes = [ownTypes, rightTypes, [], []],
            openPos = [ownMelds, rightMelds, [], []],
        };
    }

    private static List<uint> Copies(uint tile, int count) => [.. Enumerable.Repeat(tile, count)];

    private static List<uint> Four(uint tile) => Copies(tile, 4);

    /// <summary>
    /// Consecutive tile numbers: Run(11, 2) gives 11 and 12, and a count of 0 gives an empty list.
    /// </summary>
    private static List<uint> Run(uint first, int count) => [.. Enumerable.Range(0, count).Select(i => first + (uint)i)];

    /// <summary>A count typed into the menu's fields; a negative one is no count.</summary>
    private static int Count(string text)
    {
        int count = Whole(text);
        // A text of -1 is a whole number but is refused here, which keeps negative counts from
        // Run, where Enumerable.Range would throw.
        return count >= 0 ? count : throw new FormatException("A count is never negative.");
    }
}
