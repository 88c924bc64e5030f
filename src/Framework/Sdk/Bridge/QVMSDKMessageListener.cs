namespace NuroSDK;

/// <summary>The host of the <see cref="Nuro"/> bridge. It must exist before the first call of the SDK.</summary>
public sealed class QVMSDKMessageListener : NuroSingletonBase<QVMSDKMessageListener>
{
    private const string HostName = "NuroObject";

    protected override void OnCreate()
    {
        Node.Name = HostName;
        Journal.Info("QVNuroMgr Start.");
        Node.GetOrAdd<Nuro>();
    }

    // Also when a scene has placed it, and nobody asks for the instance.
    protected override void OnStart() => Node.Persist();
}
