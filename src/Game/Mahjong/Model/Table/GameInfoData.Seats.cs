/*
 * Keeps the four players in an array by seat and translates the server's winds into those seats.
 * Seats run from 1 to 4 and start at the own player, so seat n is at index n - 1. The translation
 * depends on the current table's UserWind, which must be set before players are stored or looked
 * up by wind.
 */
namespace Game.Project.Data;

/// <summary>Who sits where.</summary>
public sealed partial class GameInfoData
{
    private const uint NoSeat = MjDefine.SEAT_COUNT + 1;
    private const string NoSuchSeat = "User Type is not exist!";

    private readonly MjPlayerInfo?[] _players = new MjPlayerInfo?[MjDefine.SEAT_COUNT];

    public MjPlayerInfo? PlayerInfo => _players[0];

    public MjPlayerInfo? RightPlayerInfo => _players[1];

    public MjPlayerInfo? FrontPlayerInfo => _players[2];

    public MjPlayerInfo? LeftPlayerInfo => _players[3];

    /// <summary>Whether the number is one of the four seats, or one of the four winds.</summary>
    public static bool IsSeat(uint number) => number is >= 1 and <= MjDefine.SEAT_COUNT;

    /// <summary>The seat of a wind; for a bad wind a fifth seat, which every lookup rejects.</summary>
    public static uint SwitchPosition(uint wind)
    {
        if (!IsSeat(wind))
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Wind Pos value is not correct:{0}", wind);
            return NoSeat;
        }

        var own = MjData.Current.GameInfoData.UserWind;
        // With own wind 3, the winds 3, 4, 1 and 2 become seats 1, 2, 3 and 4. Adding SEAT_COUNT
        // first keeps the unsigned difference from going below zero.
        return IsSeat(own) ? (wind + MjDefine.SEAT_COUNT - own) % MjDefine.SEAT_COUNT + 1 : NoSeat;
    }

    /// <summary>
    /// A negative wind turns into a huge unsigned number, which the seat check rejects.
    /// </summary>
    public static uint SwitchPosition(int wind) => SwitchPosition(unchecked((uint)wind));

    public static MjPlayerInfo? GetMjPlayerInfoByTypeId(uint seat)
    {
        if (IsSeat(seat))
            return MjData.Current.GameInfoData._players[seat - 1];

        // An empty seat also gives null, but only a bad number is logged.
        DebugTracer.Error(DebugTracer.KEY_ERROR, NoSuchSeat + ", playerTypeId:{0}", seat);
        return null;
    }

    public static MjPlayerInfo? GetMjPlayerInfo(uint wind) => GetMjPlayerInfoByTypeId(SwitchPosition(wind));

    public void SetMjPlayerInfo(uint wind, MjPlayerInfo info)
    {
        var seat = SwitchPosition(wind);
        if (IsSeat(seat))
            _players[seat - 1] = info;
        else
            DebugTracer.Error(DebugTracer.KEY_ERROR, NoSuchSeat);
    }
}
