/*
 * Builds the script framework when AppFacade.StartUp sends START_UP: the progress view and the
 * socket command come first, then the managers in a fixed order.
 */
namespace BrimLua.Framework;

/// <summary>Adds the managers. The starter comes last, since it uses the others.</summary>
public sealed class StartUpCommand : ControllerCommand
{
    private const string ProgressViewNode = "GlobalGenerator";

    public override void Execute(Message message)
    {
        // If the environment check fails or the facade is unavailable, nothing is added.
        if (!Util.CheckEnvironment() || AppFacade.Instance is not { } facade)
            return;

        // Added ahead of the managers, so that it can hear notices sent while they start; without
        // that node there is no view.
        World.FindNode(ProgressViewNode)?.Add<AppView>();
        facade.RegisterCommand(NotiConst.DISPATCH_MESSAGE, typeof(SocketCommand));
        facade.AddManager<LuaManager>(ManagerName.Lua);
        facade.AddManager<PanelManager>(ManagerName.Panel);
        facade.AddManager<SoundManager>(ManagerName.Sound);
        facade.AddManager<TimerManager>(ManagerName.Timer);
        facade.AddManager<ResourceManager>(ManagerName.Resource);
        facade.AddManager<ObjectPoolManager>(ManagerName.ObjectPool);
        facade.AddManager<FrameworkStarter>(ManagerName.Starter);
    }
}
