namespace Game.Gui.Panel;

/// <summary>A seat, counted from the own one: what the model holds of it, and its name on each facade.</summary>
internal readonly record struct TableSeat(uint Number)
{
    public static TableSeat Own => new(MjDefine.PlayerTypeId.PLAYER);

    public static IReadOnlyList<TableSeat> All { get; } = [new(1), new(2), new(3), new(4)];

    /// <summary>A blank record while the server has not described the player.</summary>
    public MjPlayerInfo Player => GameInfoData.GetMjPlayerInfoByTypeId(Number) ?? new MjPlayerInfo();

    public TilesStruct Tiles => MjData.Current.TilesData.Seats[(int)Number - 1];

    public uint Wind => (MjData.Current.GameInfoData.UserWind + Number + 2) % MjDefine.SEAT_COUNT + 1;

    public static implicit operator UiMjBoardControl.Pos(TableSeat seat) => (UiMjBoardControl.Pos)seat.Number;

    public static implicit operator UiMjTileControl.Pos(TableSeat seat) => (UiMjTileControl.Pos)seat.Number;

    public static implicit operator UiMjInfoControl.Pos(TableSeat seat) => (UiMjInfoControl.Pos)seat.Number;

    public static TableSeat OfWind(uint wind) => new(GameInfoData.SwitchPosition(wind));

    /// <summary>The seat whose tiles are an event's first argument.</summary>
    public static TableSeat Of(MjEvent action) => new(action.Argument<TilesStruct>(0).playerTypeId);
}
