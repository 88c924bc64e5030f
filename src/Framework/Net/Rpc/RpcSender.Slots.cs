namespace Game.RpcImplement;

public static partial class RpcSender
{
    private static readonly Dictionary<string, string> SignInLockByScene = new()
    {
        ["slot1lobby"] = "slot1WaitReplySignIn",
        ["slot2lobby"] = "slot2WaitReplySignIn",
    };

    public static void MachinePlay(uint bet, uint lines) => SendIfConnected(() => ServerRpc.MachinePlay(bet, lines));

    public static void MachinePlayFinish() => SendIfConnected(ServerRpc.MachinePlayFinish);

    public static void MachineExtraPlayFinish() => SendIfConnected(ServerRpc.MachineExtraPlayFinish);

    /// <summary>Asks for a machine, and locks all input until the reply.</summary>
    public static void MachineSignIn(uint machineID)
    {
        ServerRpc.MachineSignIn(machineID);
        Log.Debug("send sign in({0})", machineID);
        if (!LockUntilSignInReply())
            Log.Warn("No process [LoadedSceneName({0})]", GameRuntime.LoadedSceneName);
    }

    /// <summary>Asks for any free machine, and locks all input until the reply.</summary>
    public static void MachineAutoSignIn()
    {
        ServerRpc.MachineAutoSignIn();
        LockUntilSignInReply();
    }

    public static void MachineSignOut(bool p1)
    {
        Log.Debug("MachineSignOut({0})", p1);
        ServerRpc.MachineSignOut(p1 ? 1u : 0u);
    }

    public static void MachineSingleMachineData(int machineID) => ServerRpc.MachineSingleMachineData((uint)machineID);

    private static void SendIfConnected(Action send)
    {
        if (IsConnected)
            send();
        else
            Log.Debug("StackCore is not connect.");
    }

    /// <summary>False when the loaded scene is not a slot lobby.</summary>
    private static bool LockUntilSignInReply()
    {
        if (!SignInLockByScene.TryGetValue(GameRuntime.LoadedSceneName, out var key))
            return false;

        // A dropped request gets no reply, and nothing would open the lock.
        if (IsConnected)
            LockManager.Instance.LockAll(key);

        return true;
    }
}
