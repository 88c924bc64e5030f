namespace OrvexStack;

/// <summary>Whether the player is seated at a table. The login flow takes these one at a time.</summary>
public partial class MJ_TableCheckage
{
    public override void Invoke(uint type, uint unused)
    {
        var login = LoginManager.Instance;
        if (login.IsTableCheckageRpcDoing)
        {
            Log.Debug("Pre MJ_TableCheckageRpc event is not done, need to wait.");
            login.TableCheckageRpcQueue.Enqueue(Raise);
            return;
        }

        login.IsTableCheckageRpcDoing = true;
        Raise();

        void Raise() => MjData.Current.Raise(MjEventType.MJ_TableCheckage, type);
    }
}
