using Game.Core;
using Game.Project.Manager;

namespace Journeys.Login;

/// <summary>A return to prelogin leaves nothing of the last run: no manager, no offline mode, no open table check.</summary>
public sealed class StartOver : Journey
{
    // They belong to the app, not to a player. Any other manager has to be in the login manager's teardown.
    private static readonly string[] Survivors =
        ["BillingManager", "ConfigManager", "DefineValue", "LockManager", "LoginManager", "NotificationBehaviour", "TracePointer", "WndTypeManager"];

    public override void Play(Rig rig, Player player)
    {
        player.StartAsNewPlayer();
        player.EnterMahjongLobby();
        var managers = ClientParts.Types.Select(ManagerOf).OfType<Component>().ToList();

        var login = LoginManager.Instance;
        (login.IsOffLineMode, login.IsReloginInBackground, login.IsTableCheckageRpcDoing) = (true, true, true);
        login.TableCheckageRpcQueue.Enqueue(() => Assert.Fail("A table check outlived its session."));
        login.ShowMsgBoxToSwitchToPrelogin("Once more");
        player.Click("Confirm");
        player.Expect("Start playing");

        Assert.Equal(Survivors, managers.Where(manager => manager != null).Select(kept => kept.GetType().Name).Order());
        Assert.False(login.IsOffLineMode || login.IsReloginInBackground || login.IsTableCheckageRpcDoing);
        Assert.Empty(login.TableCheckageRpcQueue);
        player.SignInAgain();
    }

    /// <summary>The manager of a type, made if need be; null for a type that is no manager.</summary>
    private static object? ManagerOf(Type type) =>
        type is { IsAbstract: false, BaseType: { IsGenericType: true } parent }
        && parent.GetGenericTypeDefinition() == typeof(SingletonBase<>)
            ? parent.GetProperty(nameof(LoginManager.Instance))!.GetValue(null)
            : null;
}
