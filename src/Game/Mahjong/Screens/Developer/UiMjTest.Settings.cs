/*
 * Holds what is typed and chosen for the table and its four seats, and draws the first window,
 * where these values are edited. DrawSettingInfo shows one of two pages, and the widgets write
 * each value back into its field in every pass. The model sees a value only when SetGameInfo,
 * SetPlayInfo or SetPlayerTiles runs and parses the fields. Arrays with one entry per seat are
 * indexed 0 to 3 in the order of _seatStrings.
 */
using Widgets;

namespace Game.Developer;

// The window "SettingInfo": what the table and its seats hold.
public sealed partial class UiMjTest
{
    /// <summary>
    /// The height of one row. With a gap of 4 a row takes 30, the unit behind the height sums in
    /// both windows.
    /// </summary>
    private const float Line = 26;

    private static readonly string[] _windowStrings = ["GameInfo", "PlayerInfo"];
    private static readonly string[] _diceStrings = ["1", "2", "3", "4", "5", "6"];
    private static readonly string[] _windStrings = ["東", "南", "西", "北"];
    private static readonly string[] _seatStrings = ["Main", "Right", "Opposite", "Left"];

    /// <summary>
    /// Numbers stay text here too, so that a half-typed value can stand in a field. They are parsed
    /// only when they are set.
    /// </summary>
    private readonly string[] _nickname = ["Test1", "Test2", "Test3", "Test4"];
    private readonly string[] _totalDiffPoint = ["10", "20", "30", "40"];
    private readonly string[] _nowPoint = ["10", "20", "30", "40"];
    private readonly string[] _lv = ["10", "20", "30", "40"];
    // The four companions that the tables know, so that each seat shows a face.
    private readonly string[] _roleId = ["1", "2", "5", "22"];
    private readonly string[] _clothesId = ["1", "1", "1", "1"];
    /// <summary>
    /// Sixteen numbers for each seat, split at the commas. Blank text gives an empty hand, but an
    /// empty item, as in "11,,12", is rejected and the stored tiles stay as they were.
    /// </summary>
    private readonly string[] _handTiles = [.. Enumerable.Repeat("11,12,13,14,15,16,17,18,19,21,22,23,24,25,26,27", 4)];
    private readonly string[] _flowerTiles = [.. Enumerable.Repeat("51,52,53,54,55,56,57,58", 4)];
    /// <summary>
    /// Entry 0 is "SettingInfo" and entry 1 "ShowProcess". These are starting values only, as OnGui
    /// stores what gui.Window returns.
    /// </summary>
    private readonly Rect[] _windowRect = [new(0, 0, 400, 200), new(0, 350, 400, 150)];
    /// <summary>
    /// One position per seat, so each seat keeps its own scrolling when another is selected.
    /// </summary>
    private readonly Vector2[] _playerInfoScrollPos = new Vector2[4];
    private readonly Vector2[] _playerTilesScrollPos = new Vector2[4];
    private Vector2 _gameInfoScrollPos;

    private int _windRoundChoice;
    private int _dealerChoice;
    private string _dealerSerial = "0";
    private string _tableRuleId = "1";
    private bool _isDiceEnd;
    /// <summary>
    /// The dice choices are indexes from 0 to 5, one below the face: index 3 is stored as a 4.
    /// </summary>
    private int _diceChoice1;
    private int _diceChoice2;
    private int _diceChoice3;
    private int _playerWindChoice;
    private int _selectWindow;
    private int _selectInfo;

    private void DrawSettingInfo(OverlayGui gui)
    {
        var rows = new GuiRows(8, 30, _windowRect[0].Width - 16, Line);
        _selectWindow = gui.Toolbar(rows.Cell(300), _selectWindow, _windowStrings);
        if (_selectWindow == 0)
            DrawGameInfo(gui, rows);
        else
            DrawPlayerInfo(gui, rows);
    }

    private void DrawGameInfo(OverlayGui gui, GuiRows rows)
    {
        // At most 250 high, and no higher than the window leaves above its button.
        var view = rows.Row(Math.Min(250, _windowRect[0].Height - 30 - (3 * (Line + 4))));
        // In the starting window, 200 high, the view gets 200 - 30 - 90 = 80, while its nine rows
        // need 9 * 30 = 270, so the content has to scroll.
        var inner = new GuiRows(0, 0, view.Width - 10, Line);
        gui.BeginScrollView(view, ref _gameInfoScrollPos, new Vector2(view.Width, 9 * (Line + 4)));
        // Shows the number the model will get, the index plus one, so "西", index 2, reads 3.
        gui.Label(inner.Cell(110), "WindRound: " + (_windRoundChoice + 1));
        _windRoundChoice = gui.SelectionGrid(inner.Cell(150), _windRoundChoice, _windStrings, 4);
        gui.Label(inner.Cell(110), "Dealer: ");
        _dealerChoice = gui.SelectionGrid(inner.Cell(view.Width - 130), _dealerChoice, _seatStrings, 4);
        gui.Label(inner.Cell(110), "DealerSerial: ");
        _dealerSerial = gui.TextField(inner.Cell(150), _dealerSerial);
        _diceChoice1 = Die(gui, inner, "Dice1: ", _diceChoice1);
        _diceChoice2 = Die(gui, inner, "Dice2: ", _diceChoice2);
        _diceChoice3 = Die(gui, inner, "Dice3: ", _diceChoice3);
        gui.Label(inner.Cell(110), "PlayerWind: ");
        _playerWindChoice = gui.SelectionGrid(inner.Cell(150), _playerWindChoice, _windStrings, 4);
        gui.Label(inner.Cell(110), "TableRuleId: ");
        _tableRuleId = gui.TextField(inner.Cell(150), _tableRuleId);
        _isDiceEnd = gui.Toggle(inner.Row(), _isDiceEnd, "DiceEnd");
        gui.EndScrollView();
        // Drawn with the outer rows after the scroll view has ended, so the button keeps its place
        // while the fields scroll.
        if (gui.Button(rows.Cell(150), "SetGameInfo"))
            SetGameInfo();
    }

    private static int Die(OverlayGui gui, GuiRows rows, string caption, int face)
    {
        gui.Label(rows.Cell(110), caption);
        return gui.SelectionGrid(rows.Cell(150), face, _diceStrings, 6);
    }

    private void DrawPlayerInfo(OverlayGui gui, GuiRows rows)
    {
        _selectInfo = gui.Toolbar(rows.Cell(300), _selectInfo, _seatStrings);
        // Read after the toolbar, so a click on another seat already shows that seat's fields in
        // this pass.
        int seat = _selectInfo;

        // Two panes of at most 100 high share what the window leaves below its toolbars and buttons.
        float pane = Math.Min(100, ((_windowRect[0].Height - 30 - (4 * (Line + 4))) / 2) - 4);
        // At the starting height of 200 a pane is (200 - 30 - 120) / 2 - 4 = 21 high. It reaches
        // the limit of 100 when the window is 358 high.
        var view = rows.Row(pane);
        var inner = new GuiRows(0, 0, view.Width - 10, Line);
        gui.BeginScrollView(view, ref _playerInfoScrollPos[seat], new Vector2(view.Width, 6 * (Line + 4)));
        _nickname[seat] = Field(gui, inner, "Nickname: ", _nickname[seat]);
        _nowPoint[seat] = Field(gui, inner, "NowPoint: ", _nowPoint[seat]);
        _totalDiffPoint[seat] = Field(gui, inner, "DiffPoint: ", _totalDiffPoint[seat]);
        _lv[seat] = Field(gui, inner, "LV: ", _lv[seat]);
        _roleId[seat] = Field(gui, inner, "RoleId: ", _roleId[seat]);
        _clothesId[seat] = Field(gui, inner, "ClotherId: ", _clothesId[seat]);
        gui.EndScrollView();
        if (gui.Button(rows.Row(), "SetPlayerInfo - " + _seatStrings[seat]))
            SetPlayInfo(seat);

        view = rows.Row(pane);
        inner = new GuiRows(0, 0, view.Width - 10, Line);
        gui.BeginScrollView(view, ref _playerTilesScrollPos[seat], new Vector2(view.Width, 2 * (Line + 4)));
        _handTiles[seat] = Field(gui, inner, "HandTiles: ", _handTiles[seat], 300);
        _flowerTiles[seat] = Field(gui, inner, "FlowerTiles: ", _flowerTiles[seat], 300);
        gui.EndScrollView();
        if (gui.Button(rows.Row(), "SetPlayerTiles - " + _seatStrings[seat]))
            SetPlayerTiles(seat);
    }

    private static string Field(OverlayGui gui, GuiRows rows, string caption, string text, float width = 150)
    {
        gui.Label(rows.Cell(100), caption);
        // The caption's cell and the gap take 104 from the row. In a row 374 wide, the 300 asked
        // for the tiles shrinks to 270, while the usual 150 stays.
        return gui.TextField(rows.Cell(Math.Min(width, rows.Width - 104)), text);
    }
}
