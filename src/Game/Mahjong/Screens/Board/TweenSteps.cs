namespace Game.Gui.Component;

/// <summary>The tween groups that the table's widgets share, and a way to chain them.</summary>
internal static class TweenSteps
{
    public const int In = 0;
    public const int Out = 1;
    public const int Extra = 2;

    /// <summary>Plays a group. Its end calls <paramref name="done"/>, and nothing that an earlier play asked for.</summary>
    public static void PlayStep(this TweenPlayer player, int group, Action? done = null)
    {
        player.Finished.Clear();
        if (done != null)
            player.Finished.AddOnce(done);

        player.PlayGroup(group);
    }
}
