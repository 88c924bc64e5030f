namespace OrvexStack;

/// <summary>The player's profile, money and credit, as the server reports them.</summary>
public partial class PlayerInfoClientCmd
{
    /// <summary>Lets a script that took the message run the compiled handling too.</summary>
    public void invoke(uint cmd, List<uint> intArgs, List<string> strArgs) => Invoke(cmd, intArgs, strArgs);

    public override void Invoke(uint cmd, List<uint> intArgs, List<string> strArgs)
    {
        var info = PlayerData.Instance.Info;
        switch ((CommandType)cmd)
        {
            case CommandType.UPDATE_PLAYER_INFO or CommandType.VIEW_RECORD:
                UpdatePlayerInfo(info, strArgs);
                break;
            case CommandType.UPDATE_MONEY:
                DecodeUpdateMoney(info, intArgs, strArgs);
                break;
            case CommandType.DO_NEW_BIE:
                DoNewbie(intArgs);
                break;
            case CommandType.LOGIN_INFO:
                DoLoginInfo(info, intArgs, strArgs);
                break;
            case CommandType.MUSIC_SETTING:
                DoMusicSetting(intArgs);
                break;
            case CommandType.PLAYER_BANK_CREDIT:
                info.Credit.Update((int)intArgs[0], (int)intArgs[1], (int)intArgs[2]);
                info.Event.Dispatch(InfoEventType.RefreshCredit);
                break;
            case CommandType.OTHER:
                DoErrorNo(intArgs);
                break;
            default:
                var contents = $"p1[cmd]={cmd}\np2[intargs]={{{Dump(intArgs)}}}\np3[strargs]={{{Dump(strArgs)}}}";
                ReportError("get cmd type {0}, need to process, contents:{1}.", cmd, contents);
                break;
        }
    }

    private static void DecodeUpdateMoney(Info info, List<uint> intArgs, List<string> strArgs)
    {
        if (strArgs.Count == 0)
        {
            ReportError("DecodeUpdateMoney() args Error, excepted 1 but {0} ", strArgs.Count);
            return;
        }

        if (intArgs is not [var changeCode])
        {
            Log.Error("int args count error, excepted 1 but {0} ", intArgs.Count);
            return;
        }

        foreach (var (type, money) in Json.ParseObject(strArgs[0]))
            info.SetMoneyInfo(
                type, money.Required(NowKey).ToDouble(), money.Required(PrepaidKey).ToDouble(), (int)changeCode);
    }

    private static void DoNewbie(List<uint> intArgs)
    {
        if (intArgs is not [var state, ..])
            return;

        var meaning = state switch
        {
            0 => "第一次開啟，主動開啟新手教學",
            1 => "顯示新手教學按鈕",
            2 => "已完成新手教學",
            _ => "",
        };
        Log.Warn("新手教學狀態({0})：{1}", state, meaning);
    }

    private static void DoLoginInfo(Info info, List<uint> intArgs, List<string> strArgs)
    {
        if (intArgs.Count == 0)
            return;

        info.LastLoginTime = intArgs[0];
        GameTime.instance.serverTime = (int)intArgs[1];
        UpdatePlayerInfo(info, strArgs);
    }

    private static void DoMusicSetting(List<uint> intArgs)
    {
        if (intArgs.Count != 2)
            ReportError("DoMusicSetting() args Error , need 2 but {0} ", intArgs.Count);
    }

    private static void DoErrorNo(List<uint> intArgs)
    {
        if (intArgs is [var errno])
            Log.Warn("TODO PlayerInfoClientCmd.DoErrorNo({0})", errno);
        else
            ReportError("DoErrorNo() args Error , need 1 but {0} ", intArgs.Count);
    }

    private static void ReportError(string format, params object?[] args) =>
        DebugTracer.Error(DebugTracer.KEY_ERROR, format, args);

    private static string Dump<T>(List<T> values) =>
        string.Join(" , ", values.Select((value, index) => $"arg{index}:{value}"));
}
