/*
 * Merges a message about one seat into the player info kept for its wind. The stored entry is the
 * starting point, Read lays the sent fields over it, and for the own seat ReadOwn then replaces
 * some of them with the local player data. The result is stored before the event goes out, so
 * listeners can look it up by wind. UserWind must already be right, as it decides which seat is
 * the own one.
 */
namespace OrvexStack;

/// <summary>The player in a seat. A key that is missing leaves its field as it was.</summary>
public partial class MJ_UpdatePlayerInfo
{
    // The server adds a hundred times the companion's id to the number of its outfit.
    private const int OutfitsPerRole = 100;

    public override void Invoke(uint wind, string player)
    {
        Log.Raw(player);
        var table = MjData.Current.GameInfoData;
        // Starting from the stored entry is what lets missing keys keep their values; a new one
        // starts from defaults.
        var info = GameInfoData.GetMjPlayerInfo(wind) ?? new MjPlayerInfo();
        info.PosId = wind;
        info.Authenticate = 1;
        Read(Json.ParseObject(player), info);
        // This must follow Read, or the message would overwrite the local values.
        if (wind == table.UserWind)
            ReadOwn(PlayerData.Instance, info);
        else
            info.ClothesId %= OutfitsPerRole;

        table.SetMjPlayerInfo(wind, info);
        // The info is stored for any wind, but only a real seat is announced.
        if (GameInfoData.IsSeat(wind))
            MjData.Current.Raise(MjEventType.MJ_UpdatePlayerInfo, wind);
    }

    /// <summary>
    /// Each current value is passed as the fallback for its key.
    /// </summary>
    private static void Read(JsonObject json, MjPlayerInfo info)
    {
        info.Account = json.Text(Key.Account, info.Account);
        info.Nickname = json.Text(Key.Nickname, info.Nickname);
        info.Level = json.Int(Key.Level, info.Level);
        info.VipRank = json.Int(Key.VipRank, info.VipRank);
        info.PersonalRank = json.Int(Key.PersonalRank, info.PersonalRank);
        info.WinRoundTotal = json.Int(Key.Won, info.WinRoundTotal);
        info.LoseRoundTotal = json.Int(Key.Lost, info.LoseRoundTotal);
        info.DrawRoundTotal = json.Int(Key.Drawn, info.DrawRoundTotal);
        info.Title = json.Int(Key.Title, info.Title);
        info.RoleId = json.Int(Key.Role, info.RoleId);
        info.ClothesId = json.Int(Key.Clothes, info.ClothesId);
        info.NowPoint = json.Double(Key.NowPoint, info.NowPoint);
        info.TotalGainPoint = json.Double(Key.TotalGain, info.TotalGainPoint);
        info.PinchHit = json.Bool(Key.PinchHit, info.PinchHit);
        info.Cpu = json.Bool(Key.Cpu, info.Cpu);
        info.Disconnected = json.Bool(Key.Disconnected, info.Disconnected);
        info.LeaveForRace = json.Bool(Key.LeaveForRace, info.LeaveForRace);
    }

    private static void ReadOwn(PlayerData own, MjPlayerInfo info)
    {
        info.Account = own.Account.Acc ?? "";
        info.Nickname = own.Info.Nickname;
        info.Level = (int)own.Info.Level;
        info.Authenticate = own.Info.Authenticate;
        info.RoleId = own.Role.CharNo;
        info.ClothesId = own.Role.ClothNo;
        info.Title = own.TitleInfo.GetInUseTitleId();
    }
}
