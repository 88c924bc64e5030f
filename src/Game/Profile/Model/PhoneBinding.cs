namespace Game.Project.Manager;

/// <summary>The game's own record of a bound phone.</summary>
public static class PhoneBinding
{
    private const uint BoundProtocol = 1;

    /// <summary>Notes that the SDK has bound a number, and tells the game server.</summary>
    public static void Report()
    {
        PlayerData.Instance.Info.TelephoneIdentifyIsBind = true;
        RpcSender.TelephoneIdentifyInfo(BoundProtocol, 0, "", null, null);
    }
}
