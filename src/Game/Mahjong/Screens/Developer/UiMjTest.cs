using System.Globalization;
using Widgets;

namespace Game.Developer;

/// <summary>
/// The developer's console of a mahjong table: it writes typed-in table and seat data into the model, plays the
/// table's opening, and fires single presentation steps, without a server. Key A opens it, and only on a table that
/// is not in play with the house; it exists only while the developer setting is on.
/// </summary>
public sealed partial class UiMjTest : Component, IGuiClient
{
    private const string WrongValue = "Wrong value. Please check!";
    private const string NoPanel = "Can't use Mj Test that PanelPlay is null.";
    private const string LiveTable = "Mj Test only drives a table that is not in play.";

    private readonly MjData _data = MjData.Current;
    private bool _startUp;

    public PanelPlay? panelPlay { get; set; }

    public UiMjTileControl? uiMjTileControl { get; set; }

    public UiMjBoardControl? uiMjBoardControl { get; set; }

    public UiMjInfoControl? uiMjInfoControl { get; set; }

    public UiMjSettlementControl? uiMjSettlementControl { get; set; }

    /// <summary>Whether the console is open. Opening it runs the first setting.</summary>
    public bool StartUp
    {
        get => _startUp;
        set
        {
            if (!value)
            {
                _startUp = false;
                return;
            }

            if (panelPlay.OrNull() == null)
            {
                _startUp = false;
                Journal.Warning(NoPanel);
                return;
            }

            if (IsTableLive)
            {
                _startUp = false;
                Journal.Warning(LiveTable);
                return;
            }

            // The table's loading cover waits for a deal that no server will send.
            _startUp = true;
            SceneGlobal.GetInstance()?.Loading?.Hide();
            SetGameInfo();
            for (int seat = 0; seat < MjDefine.SEAT_COUNT; seat++)
                SetPlayInfo(seat);

            for (int seat = 0; seat < MjDefine.SEAT_COUNT; seat++)
                SetPlayerTiles(seat);
        }
    }

    /// <summary>A table that the house has dealt or described is live, and the console keeps its hands off it.</summary>
    public static bool IsTableLive => BoardManager.GetInstance() is { } board && (board.IsGameInfoDataDone || board.StartUpGame);

    float IGuiClient.GuiOrder => 1;

    void IGuiClient.OnGui(OverlayGui gui)
    {
        if (!_startUp || panelPlay.OrNull() == null)
            return;

        // A table that has become live since the console opened is left alone.
        if (IsTableLive)
        {
            _startUp = false;
            return;
        }

        _windowRect[0] = gui.Window(0, _windowRect[0], "SettingInfo", _ => DrawSettingInfo(gui));
        _windowRect[1] = gui.Window(1, _windowRect[1], "ShowProcess", _ => DrawShowProcess(gui));
    }

    protected override void OnEnable()
    {
        if (DeveloperSetting.IsOn)
            OverlayGui.Add(this);
    }

    protected override void OnDisable() => OverlayGui.Remove(this);

    protected override void OnFrame()
    {
        if (DeveloperSetting.IsOn && !_startUp && Input.WasPressed(Key.A) && OverlayGui.Current?.HasFocus != true)
            StartUp = true;
    }

    private static void Catch(Action action, string message)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, message);
        }
    }

    private static uint Number(string text) => uint.Parse(text.Trim(), CultureInfo.InvariantCulture);

    private static int Whole(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);

    private static List<uint> Numbers(string text) =>
        text.Trim().Length == 0 ? [] : [.. text.Split(',').Select(Number)];

    public void SetGameInfo() => Catch(
        () =>
        {
            var table = _data.GameInfoData;
            List<uint> dice = [(uint)_diceChoice1 + 1, (uint)_diceChoice2 + 1, (uint)_diceChoice3 + 1];
            table.SetTableInfo(Number(_tableRuleId), (uint)_playerWindChoice + 1, 0, dice);
            table.SetGameInfo((uint)_windRoundChoice + 1, (uint)_dealerChoice + 1, Number(_dealerSerial));
            BoardManager.Instance.IsDiceEnd = _isDiceEnd;
        },
        WrongValue);

    public void SetPlayInfo(int seat) => Catch(
        () =>
        {
            uint number = GameInfoData.SwitchPosition((uint)seat + 1);
            var info = new MjPlayerInfo
            {
                PosId = number,
                Nickname = _nickname[seat],
                TotalGainPoint = Whole(_totalDiffPoint[seat]),
                Level = Whole(_lv[seat]),
                NowPoint = Whole(_nowPoint[seat]),
                RoleId = Whole(_roleId[seat]),
                ClothesId = Whole(_clothesId[seat]),
            };
            _data.GameInfoData.SetMjPlayerInfo(number, info);
            _data.Raise(MjEventType.MJ_UpdatePlayerInfo, number);
        },
        WrongValue);

    /// <summary>Types a seat's hand and stores it, as the console's field and button do.</summary>
    /// <returns>Whether the seat is known.</returns>
    public bool TrySetHand(int seat, string hand)
    {
        if (seat is < 0 or >= MjDefine.SEAT_COUNT)
            return false;

        _handTiles[seat] = hand;
        SetPlayerTiles(seat);
        return true;
    }

    public void SetPlayerTiles(int seat) => Catch(
        () =>
        {
            var (hand, flowers) = (Numbers(_handTiles[seat]), Numbers(_flowerTiles[seat]));
            if (_data.TilesData.GetTilesByPlayerId((uint)seat + 1) is { } tiles)
                (tiles.handList, tiles.flowerList) = (hand, flowers);
        },
        WrongValue);
}
