namespace Game.Project.Manager;

/// <summary>The locks of the tweens that play on a node. A node destroyed in mid-tween gives them back.</summary>
public sealed class TweenLockHolder : Component
{
    private readonly HashSet<(TweenPlayer Player, LockScope Scope, string Key)> _held = [];

    internal void Take(TweenPlayer player, LockScope scope, string key)
    {
        _held.Add((player, scope, key));
        scope.Lock(key);
    }

    internal void Release(TweenPlayer player, LockScope scope, string key)
    {
        if (_held.Remove((player, scope, key)))
            scope.Unlock(key);
    }

    internal void ReleaseAll(TweenPlayer? only = null)
    {
        foreach (var (player, scope, key) in _held.Where(held => only is null || held.Player == only).ToList())
            Release(player, scope, key);
    }

    protected override void OnDestroy()
    {
        if (!GameRuntime.IsShuttingDown)
            ReleaseAll();
    }
}
