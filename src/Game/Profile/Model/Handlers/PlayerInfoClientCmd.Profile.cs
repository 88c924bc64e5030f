namespace OrvexStack;

public partial class PlayerInfoClientCmd
{
    /// <summary>How the server writes an object without members.</summary>
    private const string EmptyObject = "[]";

    /// <summary>The value under a key; a missing key or an empty array gives the default.</summary>
    public static T GetDataFromJobject<T>(JsonObject source, string key, T defaultValue)
    {
        var value = source[key];
        if (value is null or JsonArray { Count: 0 })
            return defaultValue;

        object? converted = Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.Int32 => value.ToInt(),
            TypeCode.UInt32 => value.ToUInt(),
            TypeCode.Double => value.ToDouble(),
            TypeCode.Boolean => value.ToBool(),
            _ => value.ToText(),
        };
        return (T)converted!;
    }

    // The second text holds the statistics, which only scripts read.
    private static void UpdatePlayerInfo(Info info, List<string> strArgs)
    {
        if (strArgs is [not EmptyObject and var profile, ..])
            SetPlayerInfo(info, Json.ParseObject(profile));

        if (strArgs is not [_, _, var titles, ..])
            return;

        Log.Debug("statistics: {0} ", titles);
        if (titles != EmptyObject)
            PlayerData.Instance.TitleInfo.ReadList(Json.ParseObject(titles));

        info.Event.Dispatch(InfoEventType.ReplyBattleRecord);
    }

    private static void SetPlayerInfo(Info info, JsonObject json)
    {
        var password = GetDataFromJobject(json, PlayerInfoKey.LOGIN_PWD, "");
        json.Remove(PlayerInfoKey.LOGIN_PWD);
        Log.Debug("playerInfo:{0}", Json.Write(json));

        T Read<T>(string key, T current) => GetDataFromJobject(json, key, current);

        info.Nickname = Read(PlayerInfoKey.NICKNAME, info.Nickname);
        info.Level = Read(PlayerInfoKey.LEVEL, info.Level);
        info.Experience = Read(PlayerInfoKey.EXPERIENCE, info.Experience);
        info.GameTime = Read(PlayerInfoKey.GAME_TIME, info.GameTime);
        info.VipRank = Read(PlayerInfoKey.VIP_RANK, info.VipRank);
        info.VipDeadline = Read(PlayerInfoKey.VIP_DEADLINE, info.VipDeadline);
        info.Authenticate = Read(PlayerInfoKey.AUTHENTICATE, info.Authenticate);
        info.Title = Read(PlayerInfoKey.TITLE, info.Title);
        info.MaxWinPoint = Read(PlayerInfoKey.MAX_WIN_POINT, info.MaxWinPoint);
        info.MaxWinGold = Read(PlayerInfoKey.MAX_WIN_GOLD, info.MaxWinGold);
        info.MonthCardEndTime = Read(PlayerInfoKey.MONTH_CARD_END_TIME, info.MonthCardEndTime);
        info.MonthCardGemDailyTime = Read(PlayerInfoKey.MONTH_CARD_GEM_DAILY_TIME, info.MonthCardGemDailyTime);
        info.StoreDiscountStatue = Read(PlayerInfoKey.STORE_DISCOUNT_STATUE, info.StoreDiscountStatue);
        info.TelephoneIdentifyIsBind = Read(PlayerInfoKey.TELEPHONE_IDENTIFY_IS_BIND, info.TelephoneIdentifyIsBind);
        info.FbUID = Read(PlayerInfoKey.FB_ID, info.FbUID);
        info.PlayerUid = Read(PlayerInfoKey.PLAYER_UID, info.PlayerUid);

        if (string.IsNullOrEmpty(PlayerData.Instance.Account.Pwd))
            PlayerData.Instance.Account.Pwd = password;

        NuroFunction.CheckRequestSetNickname(info.Nickname);

        // The SDK may know of a binding whose report never reached the server.
        if (TelephoneVerifyPlatform.Instance().IsBind() && !info.TelephoneIdentifyIsBind)
            PhoneBinding.Report();
    }
}
