/*
 * Draws the second console window: DrawShowProcess creates one row cursor and hands it to each
 * section in turn, so the order of the calls is the order on screen. A pressed button acts at
 * once, either on the panel, on the tile, board or info control, or by raising an event on the
 * model. Widgets take the old value and return the new one, so the choice and text fields here
 * carry their state from one pass to the next. An absent control is skipped through "?.", while
 * panelPlay must be there, which OnGui checks before it draws the window.
 */
using Widgets;
using BoardPos = Game.Gui.Component.UiMjBoardControl.Pos;
using TilePos = Game.Gui.Component.UiMjTileControl.Pos;

namespace Game.Developer;

// The window "ShowProcess": single presentation steps with fixed or typed-in values.
public sealed partial class UiMjTest
{
    private const uint HiddenTile = 99;
    private const uint SampleTile = 11;
    private const uint SampleFlower = 51;
    private const int TimerSeconds = 5;
    private const int StandCount = 16;
    /// <summary>
    /// Must match the number of cases in AdvanceDiscard, because the step wraps at it: after step 4
    /// comes (4 + 1) % 5 = 0.
    /// </summary>
    private const int DiscardStepCount = 5;

    /// <summary>
    /// Entry 0 means no seat, and the others turn into a seat by adding one: "Left" is entry 3 and
    /// becomes TilePos 4.
    /// </summary>
    private static readonly string[] _waitingActionStrings = ["None", "Right", "Opposite", "Left"];
    private static readonly string[] _activeStrings = ["Off", "On"];
    private static readonly string[] _processCaptions = ["Main process:", "Right process:", "Opposite process:", "Left process:"];

    /// <summary>
    /// Each seat counts on its own, although step 0 calls InitUI on the panel that all four share.
    /// </summary>
    private readonly int[] _discardStep = new int[4];
    private Vector2 _processScrollPos;
    /// <summary>
    /// Only the first pass uses this guess of 20 rows, 20 * (26 + 4) = 600. Later passes use the
    /// height measured by the pass before.
    /// </summary>
    private float _processHeight = 20 * (Line + 4);
    private int _waitingActionChoice;
    private int _fillOneFlowerChoice;
    private int _touchActiveChoice;
    private int _whoShowAction;
    private string _chowTile1 = "";
    private string _chowTile2 = "";
    private string _chowTile3 = "";
    private string _pongTile = "";
    private string _exposedTile = "";
    private string _concealedTile = "";
    private string _addTile = "";

    /// <summary>The step each seat's discard sequence stands at, 0 to 4.</summary>
    public IReadOnlyList<int> DiscardSteps => _discardStep;

    private void DrawShowProcess(OverlayGui gui)
    {
        // Leaves 6 at each side, 30 above and 6 below. In the starting window of 400 by 150 the
        // view is 388 by 114.
        var view = new Rect(6, 30, _windowRect[1].Width - 12, _windowRect[1].Height - 36);
        var rows = new GuiRows(0, 0, view.Width - 10, Line);
        gui.BeginScrollView(view, ref _processScrollPos, new Vector2(view.Width, _processHeight));
        if (gui.Button(rows.Cell(120), "Init"))
            panelPlay!.InitUI();

        if (gui.Button(rows.Cell(120), "StartGame"))
            StartGame();

        if (gui.Button(rows.Cell(120), "ShowTimer"))
            uiMjBoardControl?.ShowTimer(TimerSeconds, () => Log("TimerDone"));

        DrawAutoPlay(gui, rows);
        if (gui.Button(rows.Cell(120), "ShowInfo"))
            uiMjInfoControl?.Show();

        if (gui.Button(rows.Cell(120), "HideInfo"))
            uiMjInfoControl?.Hide();

        DrawWaitingAction(gui, rows);
        DrawDiscards(gui, rows);
        DrawFlowerAndTouch(gui, rows);
        DrawActionMenu(gui, rows);
        DrawSettlements(gui, rows);
        DrawListen(gui, rows);
        DrawMelds(gui, rows);
        gui.EndScrollView();
        rows.EndRow();
        // Takes effect in the next pass, since BeginScrollView has already been given the old
        // height in this one.
        _processHeight = rows.Bottom;
    }

    private void StartGame()
    {
        try
        {
            // Writes the typed values again, so edits count even if nobody pressed the button for
            // them. SetGameInfo reports a wrong number itself and returns normally, so the panel
            // is still started, with whatever the model then holds.
            SetGameInfo();
            panelPlay!.StartGame();
        }
        catch (Exception error) when (error is NullReferenceException or InvalidOperationException or ArgumentException)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Please set gameInfo and playerInfo first.");
        }
    }

    private void DrawAutoPlay(OverlayGui gui, GuiRows rows)
    {
        if (gui.Button(rows.Cell(120), "SetAiBtnCb"))
        {
            // The callbacks look up uiMjBoardControl when they run, not when they are set, so they
            // act on the control the console holds at that moment.
            uiMjBoardControl?.SetAiBtn(true, _ => uiMjBoardControl?.SetAiState(true));
            uiMjBoardControl?.SetAiCancelBtn(true, _ => uiMjBoardControl?.SetAiState(false));
        }

        if (gui.Button(rows.Cell(120), "AI-On"))
            uiMjBoardControl?.SetAiState(true);

        if (gui.Button(rows.Cell(120), "AI-Off"))
            uiMjBoardControl?.SetAiState(false);
    }

    private void DrawWaitingAction(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Cell(150), "ShowWaitingAction: ");
        int chosen = gui.SelectionGrid(rows.Cell(rows.Width - 154), _waitingActionChoice, _waitingActionStrings, 4);
        // The grid returns the old choice unless another entry is picked, so what follows runs
        // once per change and not in every pass.
        if (chosen == _waitingActionChoice)
            return;

        _waitingActionChoice = chosen;
        // The reset comes before the test for "None": that choice consists of the reset alone, and
        // a newly chosen seat starts from it.
        panelPlay!.InitUI();
        if (chosen == 0)
            return;

        var seat = (TilePos)(chosen + 1);
        // Lays a full hand of hidden tiles first, so that the waiting action has tiles to work on.
        Hand(seat)?.SetStandTiles(Enumerable.Repeat(HiddenTile, StandCount).ToList(), false, null);
        uiMjTileControl?.OpenHandTilesWaitingAction(seat);
    }

    private void DrawDiscards(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Row(), "ShowDiscardProcess: ");
        for (int i = 0; i < _discardStep.Length; i++)
        {
            // The number in the caption is the step the next press will run: "Main process:3"
            // means that the press discards.
            if (gui.Button(rows.Cell((rows.Width / 2) - 4), _processCaptions[i] + _discardStep[i]))
                AdvanceDiscard(i);
        }
    }

    /// <summary>Runs the next step of a seat's discard: clear, stand, draw, discard, to the sea, and round again.</summary>
    public void AdvanceDiscard(int seatIndex)
    {
        var seat = (TilePos)(seatIndex + 1);
        // The seat index must be 0 to 3, as any other value throws here before a step has run.
        switch (_discardStep[seatIndex])
        {
            case 0:
                panelPlay!.InitUI();
                break;
            case 1:
                Hand(seat)?.SetStandTiles(Enumerable.Repeat(HiddenTile, StandCount).ToList(), false, null);
                break;
            // This step and the two after it use the same tile, so the one drawn is the one
            // discarded and then sent to the sea.
            case 2:
                uiMjTileControl?.TakeTile(seat, SampleTile);
                break;
            case 3:
                uiMjTileControl?.Discard(seat, SampleTile);
                break;
            case 4:
                uiMjTileControl?.DiscardToSea(seat, [SampleTile], [false]);
                break;
        }

        // Moves on even when the tile control is absent and the step did nothing, but a step that
        // throws leaves the counter where it was.
        _discardStep[seatIndex] = (_discardStep[seatIndex] + 1) % DiscardStepCount;
    }

    private void DrawFlowerAndTouch(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Cell(150), "ShowFillOneFlower: ");
        _fillOneFlowerChoice = gui.SelectionGrid(rows.Cell(rows.Width - 154), _fillOneFlowerChoice, _seatStrings, 4);
        if (gui.Button(rows.Row(), "Play:" + _seatStrings[_fillOneFlowerChoice]))
        {
            panelPlay!.InitUI();
            // The seat goes into the tiles as its index plus one, so "Left", index 3, becomes 4.
            // The display is driven by the event below and not by a direct call, which exercises
            // the listeners as well.
            var tiles = new TilesStruct((uint)_fillOneFlowerChoice + 1) { flowerList = [SampleFlower] };
            _data.Raise(MjEventType.MJ_GetFlowerTile, tiles, SampleFlower);
        }

        gui.Label(rows.Cell(150), "SetTouchActive: ");
        int touch = gui.SelectionGrid(rows.Cell(120), _touchActiveChoice, _activeStrings, 2);
        // Opening and closing are sent only on a change. Without this return they would be
        // repeated in every pass.
        if (touch == _touchActiveChoice)
            return;

        _touchActiveChoice = touch;
        if (touch == 1)
            uiMjTileControl?.OpenHandTilesTouch(TilePos.MAIN, _ => { }, -1);
        else
            uiMjTileControl?.CloseHandTilesTouch(TilePos.MAIN);
    }

    private void DrawListen(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Cell(150), "TakeTileAtListen: ");
        if (gui.Button(rows.Cell(100), "TakeTile"))
            uiMjTileControl?.TakeTileAtListen(TilePos.MAIN, SampleTile);

        if (gui.Button(rows.Cell(100), "DiscardTile"))
            uiMjTileControl?.DiscardAtListen(TilePos.MAIN, SampleTile, false);

        gui.Label(rows.Cell(190), "TakeFlowerTileAtListen: ");
        if (gui.Button(rows.Cell(170), "TakeTileAndDiscard"))
        {
            // The board's indicator is handed over as a callback, so the tile control decides when
            // it appears.
            uiMjTileControl?.TakeFlowerTileAtListen(
                TilePos.MAIN, SampleFlower, [SampleFlower], () => uiMjBoardControl?.ShowFillOneFlowerIndicate(BoardPos.MAIN, null));
        }
    }

    private void DrawMelds(OverlayGui gui, GuiRows rows)
    {
        gui.Label(rows.Cell(100), "ShowAction: ");
        _whoShowAction = gui.SelectionGrid(rows.Cell(rows.Width - 104), _whoShowAction, _seatStrings, 4);
        var seat = (TilePos)(_whoShowAction + 1);
        // The button is drawn first for its place in the row, but its result is kept until the
        // three fields have returned their text, so the action uses the values of this same pass.
        bool chow = gui.Button(rows.Cell(110), "Chow");
        (_chowTile1, _chowTile2, _chowTile3) =
            (gui.TextField(rows.Cell(50), _chowTile1), gui.TextField(rows.Cell(50), _chowTile2), gui.TextField(rows.Cell(50), _chowTile3));
        // All three numbers are parsed before Chow is entered, so an empty or wrong field is
        // reported and neither the hand nor the open tiles change.
        if (chow)
            Catch(() => Chow(seat, Number(_chowTile1), Number(_chowTile2), Number(_chowTile3)), WrongValue);

        // Every action changes the seat's hand first and its open tiles second, both with the same
        // tile number.
        Meld(gui, rows, "Pong", ref _pongTile, tile => { uiMjTileControl?.HandTilesPong(seat, tile); uiMjTileControl?.OpenTilesPong(seat, tile); });
        Meld(gui, rows, "ExposedKong", ref _exposedTile, tile => { uiMjTileControl?.HandTilesExposedKong(seat, tile); uiMjTileControl?.OpenTilesExposedKong(seat, tile); });
        Meld(gui, rows, "ConcealedKong", ref _concealedTile, tile => { uiMjTileControl?.HandTilesConcealedKong(seat, tile); uiMjTileControl?.OpenTilesConcealedKong(seat, tile); });
        Meld(gui, rows, "AddKong", ref _addTile, tile => { uiMjTileControl?.HandTilesAddKong(seat, tile); uiMjTileControl?.OpenTilesAddKong(seat, tile); });
    }

    private void Chow(TilePos seat, uint first, uint second, uint third)
    {
        uiMjTileControl?.HandTilesChow(seat, first, second, third);
        uiMjTileControl?.OpenTilesChow(seat, first, second, third);
    }

    private static void Meld(OverlayGui gui, GuiRows rows, string caption, ref string tile, Action<uint> show)
    {
        bool pressed = gui.Button(rows.Cell(110), caption);
        tile = gui.TextField(rows.Cell(50), tile);
        // A lambda can't capture a ref parameter, so the text is copied into a local for the
        // action below.
        string text = tile;
        if (pressed)
            Catch(() => show(Number(text)), WrongValue);
    }

    /// <summary>
    /// Null without a tile control, hence the "?." at each use.
    /// </summary>
    private UiMjHandTiles? Hand(TilePos seat) => uiMjTileControl?.GetHandTiles(seat);

    /// <summary>
    /// The line is passed as an argument and not as the format, so braces in it are not read as
    /// placeholders.
    /// </summary>
    private static void Log(string line) => DebugTracer.Debug(DebugTracer.KEY_LOG, "{0}", line);
}
