namespace Game.Project.Manager;

/// <summary>The opening and closing tweens of screens, which hold an input lock for as long as they play.</summary>
public static class LockedTween
{
    private const int OpeningGroup = 0;
    private const int ClosingGroup = 1;
    private const string OpeningSuffix = "(in)";
    private const string ClosingSuffix = "(out)";

    /// <summary>
    /// Plays group 0 or 1 under the key followed by "(in)" or "(out)". The lock is released before
    /// <paramref name="finished"/> runs. Plays that overlap all report when the last has ended.
    /// </summary>
    public static void PlayLocked(
        this TweenPlayer player, string key, bool isForward, Action? finished = null, LockScope scope = LockScope.All) =>
        player.PlayGroupLocked(
            isForward ? OpeningGroup : ClosingGroup, key + (isForward ? OpeningSuffix : ClosingSuffix), finished, scope);

    /// <summary>Plays any group under exactly this key.</summary>
    public static void PlayGroupLocked(
        this TweenPlayer player, int group, string lockKey, Action? finished = null, LockScope scope = LockScope.All)
    {
        var holder = player.Node.GetOrAdd<TweenLockHolder>();
        holder.Take(player, scope, lockKey);
        player.Finished.AddOnce(() => holder.Release(player, scope, lockKey));
        if (finished is not null)
            player.Finished.AddOnce(finished);

        player.PlayGroup(group);
    }

    /// <summary>Releases the locks of the opening and the closing under the key, for a screen that goes mid-play.</summary>
    public static void ReleaseLocks(string key)
    {
        LockManager.Instance.UnlockAll(key + OpeningSuffix);
        LockManager.Instance.UnlockAll(key + ClosingSuffix);
    }

    /// <summary>Forgets the callbacks of the plays that have not ended, and releases their locks.</summary>
    public static void Abandon(this TweenPlayer player)
    {
        player.Finished.Clear();
        player.Node.Get<TweenLockHolder>()?.ReleaseAll(player);
    }
}
